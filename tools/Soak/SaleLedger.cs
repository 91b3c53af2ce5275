using System.Globalization;
using Store;

namespace Soak;

/// <summary>
/// Follows the money of one run as it happens: the bill a customer puts down at the counter (its log line), every
/// change of the cash (the store's notice), and the stock and licences the built-in player bought (their log lines). Each
/// sale must be paid once, at 2.5 times its bill, and every other change of the cash must be a logged order or licence.
/// </summary>
public sealed class SaleLedger : ILogSink
{
    private const string BillPrefix = "Customer_Cash";
    private const string BillMarker = "  ItemsPrice ";
    // Stock of the store's own ("Autoplay bought stock for 0.5") and licensed goods ("Autoplay bought 1 crates of Jam for
    // 0.15"), and licences ("Licence bought: Cold drinks for $90").
    private const string OrderPrefix = "Autoplay bought ";
    private const string LicencePrefix = "Licence bought: ";
    private const string CostMarker = " for ";
    // Cash is a float: at a few thousand dollars one add is off by about a ten-thousandth.
    private const double Cent = 0.01;

    private readonly object _gate = new();
    // An order is logged just before its charge, so either may be waiting for the other.
    private readonly Queue<double> _charges = new();
    private readonly Queue<double> _orders = new();
    private readonly List<string> _problems;
    private readonly int _run;
    private double? _bill;
    private bool _billPaid;
    private double _cash;

    public SaleLedger(int run, float startCash, List<string> problems)
    {
        _run = run;
        _cash = startCash;
        _problems = problems;
    }

    public int Sales { get; private set; }
    public int Orders { get; private set; }
    /// <summary>True when the run ended with a customer at the counter still waiting for its change.</summary>
    public bool SaleInFlight => _bill is not null && !_billPaid;
    public double Cash => _cash;

    public void Watch(StoreRunState store) => store.CashChanged += OnCash;

    public void Write(in LogLine line)
    {
        var message = line.Message;
        lock (_gate)
        {
            if (message.StartsWith(BillPrefix, StringComparison.Ordinal)) OnBill(message);
            else if (Spent(message) is { } cost) OnOrder(cost);
        }
    }

    /// <summary>What a logged order or licence costs; none for any other line.</summary>
    private static double? Spent(string message)
    {
        if (!message.StartsWith(OrderPrefix, StringComparison.Ordinal) && !message.StartsWith(LicencePrefix, StringComparison.Ordinal)) return null;
        var cost = message.AsSpan(message.LastIndexOf(CostMarker, StringComparison.Ordinal) + CostMarker.Length).TrimStart('$');
        return double.Parse(cost, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    /// <summary>What is left to check once the run is over.</summary>
    public void Close()
    {
        if (_charges.Count > 0) Problem($"{_charges.Count} cash charges with no order in the log");
        foreach (var cost in _orders) Problem($"an order of {Format(cost)} in the log was never charged");
    }

    private void OnBill(string message)
    {
        var at = message.IndexOf(BillMarker, StringComparison.Ordinal);
        var end = message.IndexOf(' ', at + BillMarker.Length);
        if (SaleInFlight) Problem($"a customer with a bill of {_bill} left the counter unpaid");
        _bill = Number(message[(at + BillMarker.Length)..end]);
        _billPaid = false;
    }

    private void OnCash(float cash)
    {
        lock (_gate)
        {
            var change = cash - _cash;
            _cash = cash;
            if (change > 0) OnPayout(change);
            else if (change < 0) OnCharge(-change);
        }
    }

    private void OnPayout(double amount)
    {
        if (_bill is not { } bill || _billPaid)
        {
            Problem($"{Format(amount)} paid out with no sale waiting at the counter (a sale paid twice?)");
            return;
        }
        if (Math.Abs(amount - bill * AFPC_Billing.PayoutRate) > Cent)
            Problem($"a bill of {Format(bill)} paid {Format(amount)}, not {Format(bill * AFPC_Billing.PayoutRate)}");
        _billPaid = true;
        Sales++;
    }

    private void OnOrder(double cost)
    {
        Orders++;
        if (_charges.TryDequeue(out var charged)) Match(cost, charged);
        else _orders.Enqueue(cost);
    }

    private void OnCharge(double charged)
    {
        if (_orders.TryDequeue(out var cost)) Match(cost, charged);
        else _charges.Enqueue(charged);
    }

    private void Match(double cost, double charged)
    {
        if (Math.Abs(charged - cost) > Cent) Problem($"an order of {Format(cost)} charged {Format(charged)}");
    }

    private void Problem(string what) => _problems.Add($"run {_run}: {what}");

    private static double Number(string text) => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static string Format(double amount) => amount.ToString("0.##", CultureInfo.InvariantCulture);
}
