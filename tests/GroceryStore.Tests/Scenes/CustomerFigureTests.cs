/*
 * Poses customer figures built from the templates in an empty headless world and reads the result
 * from the rotation of their limbs. A limb's direction is a unit vector, so its Z is the sine of a
 * forward swing and its Y is near -1 when it hangs down. Walking is imitated by moving the figure
 * by hand, because a fresh figure's agent is disabled. Stepping the world lets the animator and
 * the pose catch up before anything is measured.
 */
using System.Numerics;
using GroceryStore.Scenes.Customers;
using Store;
using TestKit;

namespace GroceryStore.Tests.Scenes;

/// <summary>The customer templates' figures: each animator state is seen as its own pose, and the walk follows the pace.</summary>
public class CustomerFigureTests
{
    private readonly HeadlessWorld _world = new();

    /// <summary>
    /// Passes indices rather than templates, so a template added to the list is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<int> Templates() => new(Enumerable.Range(0, CustomerTemplates.All.Count));

    [Theory]
    [MemberData(nameof(Templates))]
    public void EachStateShowsItsOwnPose(int template)
    {
        var figure = CustomerTemplates.All[template].Instantiate(_world.Engine, Vector3.Zero, Quaternion.Identity);
        var pose = figure.GetComponent<CustomerPose>()!;
        var animator = figure.GetComponent<Animator>()!;

        animator.Play(AFPC_CustomerMovement.Idle);
        _world.Step(3);
        // A Y below -0.99 keeps an arm within about 8 degrees of straight down; the -0.999 for the
        // legs allows about 2.6.
        Assert.All([pose.LeftArm, pose.RightArm], arm => Assert.True(Hanging(arm).Y < -0.99f));
        Assert.All([pose.LeftLeg, pose.RightLeg], leg => Assert.True(Hanging(leg).Y < -0.999f));

        animator.Play(AFPC_CustomerMovement.Take);
        _world.Step(3);
        // A Z above 0.7 means both arms are raised forward by at least 44 degrees or so.
        Assert.All([pose.LeftArm, pose.RightArm], arm => Assert.True(Hanging(arm).Z > 0.7f, $"the hands reach {Hanging(arm)}"));

        animator.Play(AFPC_CustomerMovement.Money);
        _world.Step(3);
        // Paying lifts only the right arm, to about 72 degrees or more, while the left stays down.
        Assert.True(Hanging(pose.RightArm).Z > 0.95f);
        Assert.True(Hanging(pose.LeftArm).Y < -0.99f);

        animator.Play(AFPC_CustomerMovement.Walk);
        var stride = WidestStride(figure, pose, 1.4f, frames: 60);
        Assert.True(stride > 0.3f, $"the legs swing only {stride} at a walk");
        // The legs must mirror each other to three decimals at whatever moment of the stride the
        // walk stopped.
        Assert.Equal(-Hanging(pose.LeftLeg).Z, Hanging(pose.RightLeg).Z, 3);
        // Opposite signs give a product below zero, so each arm must swing against the leg on its
        // side; zero covers the moment of passing upright.
        Assert.True(Hanging(pose.LeftArm).Z * Hanging(pose.LeftLeg).Z <= 0, "an arm swings with its own side's leg");
    }

    [Fact]
    public void TheStrideWidensWithThePaceAndStopsWithTheCustomer()
    {
        var figure = CustomerTemplates.All[0].Instantiate(_world.Engine, Vector3.Zero, Quaternion.Identity);
        var pose = figure.GetComponent<CustomerPose>()!;
        figure.GetComponent<Animator>()!.Play(AFPC_CustomerMovement.Walk);

        // The same figure is walked three times in a row, so each run starts with the pace of the
        // one before; the skipped first third (30, 50 and 20 frames) keeps that out of the result.
        var brisk = WidestStride(figure, pose, 1.5f, frames: 90);
        var stroll = WidestStride(figure, pose, 0.5f, frames: 150);
        var still = WidestStride(figure, pose, 0f, frames: 60);

        Assert.True(brisk > stroll * 2f, $"brisk {brisk}, stroll {stroll}");
        Assert.True(still < 0.05f, $"standing in place the legs still swing {still}");
    }

    [Fact]
    public void TheKindsOfCustomerLookDifferentAndWalkAtTheirOwnPaces()
    {
        var kinds = CustomerTemplates.All.Select(t => t.Instantiate(_world.Engine, Vector3.Zero, Quaternion.Identity)).ToArray();

        Assert.Equal(kinds.Length, kinds.Select(Colours).Distinct().Count());
        Assert.True(kinds.Select(k => k.GetComponent<AFPC_CustomerMovement>()!.agent.Speed).Distinct().Count() > 1);
        // More than two distinct heights means at least three, whereas two distinct speeds are
        // enough above.
        Assert.True(kinds.Select(k => k.Transform.Find("Figure")!.LocalScale.Y).Distinct().Count() > 2,
            "the kinds are all one height");
        Assert.All(kinds, k => Assert.False(k.GetComponent<AFPC_CustomerMovement>()!.agent.Enabled));
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void TheAgentKeepsOthersAsFarOffAsTheFigureIsWideAcrossItsArms(int template)
    {
        // The figure must stand unturned at the origin, since the width below is read straight
        // from world X.
        var figure = CustomerTemplates.All[template].Instantiate(_world.Engine, Vector3.Zero, Quaternion.Identity);
        figure.GetComponent<Animator>()!.Play(AFPC_CustomerMovement.Idle);
        _world.Step(3);
        var shapes = new List<ShapeRenderer>();
        figure.GetComponentsInChildren(shapes);

        // Facing +Z at the origin, the figure's width lies along X: the outer side of each drawn shape's box.
        var halfWidth = shapes.Where(s => s.Object.ActiveInHierarchy).Max(s => MathF.Max(
            MathF.Abs(s.Transform.TransformPoint(s.Offset + Vector3.UnitX * s.Size.X / 2).X),
            MathF.Abs(s.Transform.TransformPoint(s.Offset - Vector3.UnitX * s.Size.X / 2).X)));
        var radius = figure.GetComponent<AFPC_CustomerMovement>()!.agent.Radius;

        // The radius has a floor of 0.3 and 0.02 of slack: a half width of 0.25 allows 0.30 to
        // 0.32, and one of 0.34 allows 0.34 to 0.36.
        Assert.InRange(radius, MathF.Max(halfWidth, 0.3f), MathF.Max(halfWidth, 0.3f) + 0.02f);
    }

    /// <summary>Walks the figure along +Z at <paramref name="speed"/> and gives the widest the left leg swung, as the sine of its angle.</summary>
    private float WidestStride(SceneObject figure, CustomerPose pose, float speed, int frames)
    {
        var widest = 0f;
        for (var i = 0; i < frames; i++)
        {
            // The move comes before the step, so that the step sees this frame's distance; at 1.4
            // the figure covers 1.4 m per second of world time.
            figure.Transform.Position += new Vector3(0, 0, speed * HeadlessWorld.Frame);
            _world.Step();
            // The first frames let the measured pace settle.
            if (i >= frames / 3) widest = MathF.Max(widest, MathF.Abs(Hanging(pose.LeftLeg).Z));
        }
        return widest;
    }

    /// <summary>Where a limb hangs from its pivot: straight down unposed.</summary>
    private static Vector3 Hanging(Transform limb) => Vector3.Transform(-Vector3.UnitY, limb.Rotation);

    /// <summary>
    /// Joins the distinct colours in the order the shapes are met, so the same colours on different
    /// parts still count as a different look.
    /// </summary>
    private static string Colours(SceneObject figure)
    {
        var shapes = new List<ShapeRenderer>();
        figure.GetComponentsInChildren(shapes);
        return string.Join(",", shapes.Select(s => s.Color).Distinct());
    }
}
