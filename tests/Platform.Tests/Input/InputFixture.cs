using System.Numerics;
using Platform.Tests.Core;
using TestKit;

namespace Platform.Tests.Input;

/// <summary>
/// A camera at the origin looking along +Z at a crate 3 m away, and a button in the middle of the screen
/// in front of it: a tap can reach either, so a test sees which one took it.
/// </summary>
internal sealed class InputFixture
{
    public static readonly Vector2 ScreenCenter = new(640, 360);

    public InputFixture()
    {
        Camera = World.Add<CameraView>("Camera");
        var crate = World.Create("Crate");
        crate.Transform.Position = new Vector3(0, 0, 3);
        crate.AddComponent<BoxCollider>();
        Crate = crate.AddComponent(new RecordingComponent { Tag = "crate" });
        Button = World.Add<UiButton>("Button");
        Button.Size = new Vector2(200, 80);
        Button.Key = "E";
        Button.AddListener(() => Clicks++);
        World.Step();
    }

    public HeadlessWorld World { get; } = new();
    public Engine Engine => World.Engine;
    public CameraView Camera { get; }
    public RecordingComponent Crate { get; }
    public UiButton Button { get; }
    public int Clicks { get; private set; }
    public bool CrateTapped => Crate.Journal.Contains("tapped crate");
}
