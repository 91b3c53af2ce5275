/*
 * Checks that the shop sign and its on-screen button agree with the saved shop status. xUnit
 * builds a new instance for each case, so the constructor lays out a fresh player, camera, button,
 * label and sign every time. A test then sets the status or the distance, runs frames with Step
 * and reads the results from the components. The status has to be set before the first frame where
 * the sign's starting face matters.
 */
using System.Numerics;

namespace Store.Tests;

/// <summary>The player's eye at (0, 1.6, 0) looking along +Z; the sign's board straight ahead at a chosen distance.</summary>
public class OpenCloseTests
{
    private readonly ComponentWorld _world = new();
    private readonly AFPC_openClose _control;
    private readonly SceneObject _sign;

    public OpenCloseTests()
    {
        var player = _world.Create("Player");
        _control = player.AddComponent<AFPC_openClose>();
        _control.fpsCam = _world.Create("Camera", player.Transform).AddComponent<CameraView>();
        _control.fpsCam.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        _control.OpenCloseShop = _world.Add<OnScreenButton>("OpenCloseShop");
        _control.Text = _world.Add<UiText>("Label");
        _sign = _world.Create("Sign");
        _sign.AddComponent<openClose>();
        _sign.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.5f, 0.1f);
        _control.openSign = _world.Create("Open face", _sign.Transform);
        _control.CloseSign = _world.Create("Closed face", _sign.Transform);
        PlaceSign(1.5f);
    }

    /// <summary>
    /// Reach is bracketed, not pinned: 1.9 still shows the button and 2.2 does not. A hidden button
    /// goes with an empty label, whatever the status.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5f, true, "Open")]
    [InlineData(1, 1.5f, true, "Close")]
    [InlineData(0, 1.9f, true, "Open")]
    [InlineData(0, 2.2f, false, "")]
    [InlineData(1, 5f, false, "")]
    public void TheButtonShowsOnlyWhileTheSignIsAimedAtWithinReachLabelledForTheStatus(int status, float distance, bool shown, string label)
    {
        GameConstant.ShopStatus = status;
        PlaceSign(distance);

        _world.Step(2);

        Assert.Equal(shown, _control.OpenCloseShop.IsShown);
        Assert.Equal(label, _control.Text.Text);
    }

    [Fact]
    public void LookingAwayFromTheSignHidesTheButton()
    {
        _world.Step(2);
        Assert.True(_control.OpenCloseShop.IsShown);

        // A quarter turn about Y swings the view from +Z to +X, so the sign is still within reach
        // but no longer aimed at.
        _control.fpsCam.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        _world.Step();

        Assert.False(_control.OpenCloseShop.IsShown);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheSignShowsTheFaceOfTheSavedStatusWhenItStarts(int status)
    {
        GameConstant.ShopStatus = status;

        _world.Step();

        Assert.Equal((status == 1, status == 0), (_control.openSign.ActiveSelf, _control.CloseSign.ActiveSelf));
    }

    [Fact]
    public void PressingTheButtonFlipsTheSavedStatusSwapsTheFacesAndRelabelsIt()
    {
        _world.Step(2);

        Press();
        Assert.Equal(1, _world.Prefs.GetInt("ShopStatus"));
        Assert.Equal((true, false, "Close"), (_control.openSign.ActiveSelf, _control.CloseSign.ActiveSelf, _control.Text.Text));
        Assert.False(_control.OpenCloseShop.Pressed);

        Press();
        // The default of -1 makes a missing key fail here, so the 0 must really have been stored.
        Assert.Equal(0, _world.Prefs.GetInt("ShopStatus", -1));
        Assert.Equal((false, true, "Open"), (_control.openSign.ActiveSelf, _control.CloseSign.ActiveSelf, _control.Text.Text));
    }

    /// <summary>
    /// Status 0 means the press opens the shop, status 1 that it closes it; only opening during
    /// OPEN_SHOP moves the tutorial on.
    /// </summary>
    [Theory]
    [InlineData(TUTORIAL_STEP.OPEN_SHOP, 0, TUTORIAL_STEP.GOTO_COUNTER)]
    [InlineData(TUTORIAL_STEP.OPEN_SHOP, 1, TUTORIAL_STEP.OPEN_SHOP)]
    [InlineData(TUTORIAL_STEP.PICK_CRATE, 0, TUTORIAL_STEP.PICK_CRATE)]
    public void OnlyOpeningTheStoreAtTheTutorialsOpenShopStepAdvancesIt(TUTORIAL_STEP current, int status, TUTORIAL_STEP after)
    {
        var tutorial = _world.AddTutorial();
        GameConstant.ShopStatus = status;
        _world.Step(2);
        tutorial.currentTutorialStep = current;

        Press();

        Assert.Equal(after, tutorial.currentTutorialStep);
    }

    /// <summary>
    /// The click takes effect in the frame that follows, so assertions come after the step.
    /// </summary>
    private void Press()
    {
        _control.OpenCloseShop.Button.Click();
        _world.Step();
    }

    /// <summary>
    /// The collider is 0.1 deep, so its centre goes half that further away: for 1.5 the centre is
    /// at 1.55 and the near face at exactly 1.5.
    /// </summary>
    private void PlaceSign(float distance) => _sign.Transform.Position = new Vector3(0, 1.6f, distance + 0.05f);
}
