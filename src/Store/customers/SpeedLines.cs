
namespace Store;

/// <summary>The customers' "Speed" log lines, each text made once per run, so writing one in a frame allocates nothing.</summary>
public sealed class SpeedLines
{
    /// <summary>Every pace from standing to a run, in hundredths, has its line made up front: the first time a customer
    /// slows to a pace no one walked at before must not allocate in the middle of a walk either.</summary>
    private const int MadeUpFront = 300;

    private readonly Dictionary<float, string> _lines = new();

    public SpeedLines()
    {
        for (var i = 0; i <= MadeUpFront; i++)
        {
            var speed = MathF.Round(i / 100f, 2);
            _lines[speed] = "Speed " + GameConstant.FormatNumber(speed);
        }
    }

    public void Write(float speed)
    {
        if (!_lines.TryGetValue(speed, out var line))
        {
            line = "Speed " + GameConstant.FormatNumber(speed);
            _lines[speed] = line;
        }
        DebugLog.Log(line);
    }
}
