using System.Numerics;
using GroceryStore.Scenes.Customers;
using Store;
using TestKit;

namespace GroceryStore.Tests.Scenes;

/// <summary>The customer templates' figures: each animator state is seen as its own pose.</summary>
public class CustomerFigureTests
{
    private readonly HeadlessWorld _world = new();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void EachStateShowsItsOwnPose(int template)
    {
        var figure = CustomerTemplates.All[template].Instantiate(_world.Engine, Vector3.Zero, Quaternion.Identity);
        var pose = figure.GetComponent<CustomerPose>()!;
        var animator = figure.GetComponent<Animator>()!;

        animator.Play(AFPC_CustomerMovement.Idle);
        _world.Step(3);
        Assert.All([pose.LeftArm, pose.RightArm], arm => Assert.True(Hanging(arm).Y < -0.99f));
        Assert.All([pose.LeftLeg, pose.RightLeg], leg => Assert.True(Hanging(leg).Y < -0.999f));

        animator.Play(AFPC_CustomerMovement.Take);
        _world.Step(3);
        Assert.All([pose.LeftArm, pose.RightArm], arm => Assert.True(Hanging(arm).Z > 0.7f, $"the hands reach {Hanging(arm)}"));

        animator.Play(AFPC_CustomerMovement.Money);
        _world.Step(3);
        Assert.True(Hanging(pose.RightArm).Z > 0.95f);
        Assert.True(Hanging(pose.LeftArm).Y < -0.99f);

        animator.Play(AFPC_CustomerMovement.Walk);
        _world.Step(10);
        var stride = Hanging(pose.LeftLeg).Z;
        Assert.True(MathF.Abs(stride) > 0.2f, "the legs do not swing");
        Assert.Equal(-stride, Hanging(pose.RightLeg).Z, 3);
        Assert.True(Hanging(pose.LeftArm).Z * stride < 0, "an arm swings with its own side's leg");
        _world.Step(19);
        Assert.True(Hanging(pose.LeftLeg).Z * stride < 0, "the stride does not change sides");
    }

    [Fact]
    public void TheTwoKindsOfCustomerLookDifferentAndWalkAtTheirOwnPace()
    {
        var kinds = CustomerTemplates.All.Select(t => t.Instantiate(_world.Engine, Vector3.Zero, Quaternion.Identity)).ToArray();

        var colours = kinds.Select(k => Colours(k)).ToArray();
        Assert.NotEqual(colours[0], colours[1]);
        Assert.NotEqual(kinds[0].GetComponent<AFPC_CustomerMovement>()!.agent.Speed, kinds[1].GetComponent<AFPC_CustomerMovement>()!.agent.Speed);
        Assert.All(kinds, k => Assert.False(k.GetComponent<AFPC_CustomerMovement>()!.agent.Enabled));
    }

    /// <summary>Where a limb hangs from its pivot: straight down unposed.</summary>
    private static Vector3 Hanging(Transform limb) => Vector3.Transform(-Vector3.UnitY, limb.Rotation);

    private static string Colours(SceneObject figure)
    {
        var shapes = new List<ShapeRenderer>();
        figure.GetComponentsInChildren(shapes);
        return string.Join(",", shapes.Select(s => s.Color).Distinct());
    }
}
