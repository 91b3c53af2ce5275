using Store;

namespace GroceryStore.Scenes.Restock;

/// <summary>
/// One row per licence under the order lines: what it opens, the level it goes on sale at and its price, and a buy
/// button. The lines of the products a licence opens are handed to its row, which shows them once it is bought.
/// </summary>
public static class LicenceRowsBuilder
{
    public const string BuyLabel = "Buy licence";
    private const float TitleWidth = 420f;
    private const float StatusWidth = 250f;

    /// <param name="holder">The panel's holder, which stays active: the rows' components live there.</param>
    public static IReadOnlyList<LicenceRow> Build(SceneObject holder, UiContainer panel, IReadOnlyDictionary<ProductType, SceneObject> lines) =>
        LicenceBook.All.Select(licence => Row(holder, panel, licence, lines)).ToArray();

    private static LicenceRow Row(SceneObject holder, UiContainer panel, StoreLicence licence, IReadOnlyDictionary<ProductType, SceneObject> lines)
    {
        var row = panel.Row(licence.Name + " licence", OrderPanelBuilder.LineHeight);
        var licenceRow = holder.AddComponent<LicenceRow>();
        licenceRow.licence = licence;
        licenceRow.Row = row;
        row.Label("Licence", "LOCKED  " + licence.Title + Opens(licence), TitleWidth, UiStyle.Small, UiStyle.Muted);
        licenceRow.Status = row.Label("Licence status", "", StatusWidth, UiStyle.Body, UiStyle.Money, TextAlign.Center);
        licenceRow.BuyButton = row.Button(BuyLabel, "", licenceRow.Buy, color: UiStyle.Confirm).Object;
        foreach (var product in licence.Opens) licenceRow.Lines.Add(lines[product]);
        return licenceRow;
    }

    private static string Opens(StoreLicence licence) =>
        licence.Opens.Count == 0 ? "" : ": " + string.Join(", ", licence.Opens.Select(ProductNames.Shown));
}
