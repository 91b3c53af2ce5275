/*
 * Checks that a notification zone shows its text object while the player is inside its box and
 * hides it otherwise, also when two zones share one text. The player is placed directly by
 * position, and the zones react when the world steps.
 */
using System.Numerics;

namespace Platform.Tests.FirstPerson;

public sealed class NotificationZoneTests
{
    [Fact]
    public void TheMessageShowsWhileThePlayerIsInsideAndHidesOtherwise()
    {
        var f = new PlayerFixture();
        var text = f.World.Add<UiText>("Notice");
        var zone = f.World.Add<NotificationZone>("Zone");
        zone.Center = new Vector3(0, 1, 5);
        zone.Size = new Vector3(2, 2, 2);
        zone.Message = "The store opens at 8";
        zone.MessageText = text;
        var shown = new List<bool>();
        // The zone spans Z from 4 to 6, so 4.5 and 5.5 are inside while 0 and 7 are outside.
        foreach (var z in new[] { 0f, 4.5f, 5.5f, 7f })
        {
            f.Player.Transform.Position = new Vector3(0, 0, z);
            f.World.Step();
            shown.Add(text.Object.ActiveSelf);
        }
        Assert.Equal([false, true, true, false], shown);
        Assert.Equal("The store opens at 8", text.Text);
    }

    [Fact]
    public void TwoZonesSharingOneTextLeaveItToTheZoneThePlayerIsIn()
    {
        var f = new PlayerFixture();
        var text = f.World.Add<UiText>("Notice");
        foreach (var (x, message) in new[] { (-5f, "Fruit"), (5f, "Drinks") })
        {
            var zone = f.World.Add<NotificationZone>(message);
            zone.Center = new Vector3(x, 1, 0);
            zone.Message = message;
            zone.MessageText = text;
        }
        f.Player.Transform.Position = new Vector3(5, 0, 0);
        // Several frames, because the "Fruit" zone also runs with the player outside it and must
        // not hide or overwrite what "Drinks" shows.
        f.World.Step(3);
        Assert.True(text.Object.ActiveSelf);
        Assert.Equal("Drinks", text.Text);
    }
}
