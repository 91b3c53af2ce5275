/*
 * Checks that dragging maps the pointer's x onto the slider's range and clamps it at both ends.
 */
using System.Numerics;
using TestKit;

namespace Platform.Tests.Ui;

public sealed class UiSliderTests
{
    [Theory]
    [InlineData(540f, 10f)]
    [InlineData(640f, 15f)]
    [InlineData(700f, 18f)]
    [InlineData(400f, 10f)]
    [InlineData(900f, 20f)]
    public void DraggingSetsTheValueWhereThePointerIsAlongTheTrack(float x, float expected)
    {
        var world = new HeadlessWorld();
        var slider = world.Add<UiSlider>("Price");
        slider.Size = new Vector2(200, 30);
        slider.MinValue = 10f;
        slider.MaxValue = 20f;
        var reported = new List<float>();
        slider.ValueChanged += reported.Add;
        // The 200-wide track is centred on 640 and runs from 540 to 740, so x = 700 gives 10 + 0.8
        // * 10 = 18.
        slider.DragTo(new Vector2(x, 360));
        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal([expected], reported);
    }
}
