using GroceryStore.Scenes.Room;
using Store;

namespace GroceryStore.Scenes.Customers;

/// <summary>The customers of the store scene: the spawner at the entrance, its exit, the two kinds of shopper.</summary>
public static class CustomerSetup
{
    public static CustomersManager Build(Engine engine, StoreRoomLayout room, GameManger director)
    {
        var spawner = new SceneObject(engine, "Customers manager").AddComponent<CustomersManager>();
        spawner.gameManger = director;
        spawner.CustomerSpawnPosition = room.Entrance;
        spawner.CustomerExitPostion = room.Exit;
        spawner.CustomerRef.AddRange(CustomerTemplates.All);
        // Customers walk round the player as round one another.
        var player = director.PLAYER;
        player.AddComponent<NavObstacle>().Radius = player.GetComponent<FirstPersonController>()!.Radius;
        return spawner;
    }
}
