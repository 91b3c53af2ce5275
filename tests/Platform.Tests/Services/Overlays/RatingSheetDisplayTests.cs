/*
 * Builds the rating sheet's display in a headless world and follows it through closed, open and
 * closed again as the simulated review service launches and closes its flow.
 */
using TestKit;

namespace Platform.Tests.Services.Overlays;

public class RatingSheetDisplayTests
{
    [Fact]
    public void TheSheetNamesTheAppTheServicesCarryAndShowsOnlyWhileTheReviewServiceHasItOpen()
    {
        var world = new HeadlessWorld(services: new OutsideServices { AppDisplayName = "Corner Shop" });
        RatingSheetDisplay.Build(world.Engine, world.Create("Service displays").Transform);
        var review = (SimulatedReview)world.Engine.Services.Review;
        var sheet = world.Engine.FindComponent<UiPanel>()!;
        world.Step();
        // Stored now because the same panel is read again later, after its state has changed.
        var closedAtFirst = sheet.IsShown;

        // Launching needs the info that the request's answer brings, so it is nested and the sheet
        // opens during the steps that follow.
        review.RequestReviewFlow((info, _) => review.LaunchReviewFlow(info!, _ => { }));
        world.Step(2);
        var openedByLaunch = sheet.IsShown;
        review.CloseSheet();
        world.Step();

        Assert.Equal("Rate Corner Shop", world.Engine.Find("Title")!.GetComponent<UiText>()!.Text);
        Assert.Equal((false, true, false), (closedAtFirst, openedByLaunch, sheet.IsShown));
    }
}
