using System.Reflection;
using GroceryStore.Scenes;
using GroceryStore.Tests.Support;
using Sdk;
using Store;

namespace GroceryStore.Tests.Scenes;

/// <summary>
/// Every reference a scene sets on the game's, the SDK's and the program's components is set once the scene has
/// opened: a field declared not null and left null would be a null reference at its first use, far from the scene
/// that forgot it. A failure names the scene, the object, the component and the field.
/// </summary>
public class SceneWiringTests
{
    private static readonly Assembly[] Wired = [typeof(GameManger).Assembly, typeof(Kestrova).Assembly, typeof(SceneCatalog).Assembly];

    private static readonly NullabilityInfoContext Nullability = new();

    [Theory]
    [InlineData(SceneCatalog.Splash)]
    [InlineData(SceneCatalog.MainMenu)]
    [InlineData(SceneCatalog.Store)]
    public void NoSceneLeavesAReferenceItMustSetUnset(string scene)
    {
        var world = new StoreSceneWorld();
        Open(world, scene);

        Assert.Equal([], Unset(world.Engine, scene));
    }

    [Fact]
    public void AnUnsetReferenceIsReportedByItsSceneObjectComponentAndField()
    {
        var world = new StoreSceneWorld();
        world.Add<AdjustPrice>("Loose hotspot");

        Assert.Contains("Test/Loose hotspot/AdjustPrice.PricePopup", Unset(world.Engine, "Test"));
    }

    private static void Open(StoreSceneWorld world, string scene)
    {
        if (scene == SceneCatalog.Store)
        {
            world.Open();
            return;
        }
        world.OpenSplash(playerPressesPlay: true);
        Assert.True(world.RunUntil(() => world.Engine.Scenes.ActiveSceneName == scene, 10f), $"{scene} did not open");
        world.Step();
    }

    private static List<string> Unset(Engine engine, string scene) =>
        [.. from sceneObject in engine.Objects
            from component in sceneObject.Components
            where Wired.Contains(component.GetType().Assembly)
            from field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            where !field.FieldType.IsValueType && Wired.Contains(field.DeclaringType!.Assembly)
                && Nullability.Create(field).ReadState == NullabilityState.NotNull && field.GetValue(component) is null
            select $"{scene}/{sceneObject.Name}/{component.GetType().Name}.{field.Name}"];
}
