
/*
 * Checks that two explanation dialogs pick a portrait or landscape layout from the window's aspect
 * ratio on their first step, and that OK on one of them writes a log line.
 */
namespace Sdk.Tests;

public class ExplanationDialogTests
{
    private readonly SdkWorld _world = new();

    private (SceneObject Portrait, SceneObject Landscape) Layouts()
    {
        var portrait = _world.Create("Portrait");
        var landscape = _world.Create("Landscape");
        // Both layouts start inactive, so the active one was switched on by the dialog.
        portrait.SetActive(false);
        landscape.SetActive(false);
        return (portrait, landscape);
    }

    /// <summary>
    /// The ratio is width over height. A square window, ratio 1, counts as landscape; 0.5 gives
    /// portrait.
    /// </summary>
    [Theory]
    [InlineData(16f / 9f, false)]
    [InlineData(1f, false)]
    [InlineData(0.5f, true)]
    public void BothDialogsShowTheLayoutThatFitsTheWindowWhenTheyStart(float aspect, bool portrait)
    {
        _world.Engine.Input.ScreenAspect = aspect;
        var att = Layouts();
        var custom = Layouts();
        var dialog = _world.Add<ATTDialog>("ATT");
        (dialog.portrait, dialog.landscape) = att;
        var plain = _world.Add<CustomATT>("Custom ATT");
        (plain.portait, plain.landscape) = custom;

        _world.Step();

        Assert.Equal((portrait, !portrait), (att.Portrait.ActiveSelf, att.Landscape.ActiveSelf));
        Assert.Equal((portrait, !portrait), (custom.Portrait.ActiveSelf, custom.Landscape.ActiveSelf));
    }

    [Fact]
    public void OkOnTheExplanationOnlyWritesItsLine()
    {
        _world.StartSdk();
        var dialog = _world.Add<ATTDialog>("ATT");
        _world.Step();

        dialog.OKClicked();

        Assert.Equal("Kestrova: Showing ATT Dialog.", _world.PlatformLines.Last());
    }
}
