/*
 * Assembles the playable store by building the room first, then handing its layout, the HUD, the
 * player and the shelves to the setup classes that need them. Build runs once from top to bottom,
 * and each step takes objects made by earlier ones. The shelf list and the game manager are the
 * main shared objects: stock, tutorial, goals, checkout and customers are wired to one or both.
 * Nothing is returned, so the scene lives on in the engine's objects.
 */
using GroceryStore.Scenes.Checkout;
using GroceryStore.Scenes.Customers;
using GroceryStore.Scenes.Guidance;
using GroceryStore.Scenes.Hud;
using GroceryStore.Scenes.Pause;
using GroceryStore.Scenes.Products;
using GroceryStore.Scenes.Restock;
using GroceryStore.Scenes.Room;
using GroceryStore.Scenes.Sign;
using GroceryStore.Scenes.Stock;
using Store;

namespace GroceryStore.Scenes;

/// <summary>The store scene: the room, the player, the HUD and the game's components wired to them.</summary>
public static class StoreScene
{
    public static void Build(Engine engine)
    {
        var room = StoreRoom.Build(engine);
        var (walkMin, walkMax) = StoreShell.WalkableBounds;
        engine.Navigation.Bake(walkMin, walkMax);
        // Taps skip the layer BuildPlayer puts the player on, so the player's own body cannot take
        // a tap meant for something in front of it.
        engine.Input.TapLayerMask = Layers.AllExcept(GameLayers.Player);
        var hud = HudBuilder.Build(engine);
        var player = BuildPlayer(engine, room);
        var shelves = BuildShelves(engine, room);
        var director = BuildDirector(engine, room, hud, player, shelves);
        director.IngametextHolder = hud.Message;
        hud.Message.Object.Hide();
        GoalSetup.Build(engine, hud.Goal, director, room);
        TutorialSetup.Build(engine, room, hud.Instruction, shelves[0]);
        TutorialSetup.PointToMarkers(engine, player.GetComponent<FirstPersonController>()!.Camera);
        var kit = TutorialSetup.WireKitTriggers(hud.Root);
        // Must come before the sign's setup, which looks up on the player the AFPC_PlayerGrabber
        // that is added here.
        StockSetup.Build(engine, room, player, shelves);
        CheckoutSetup.Build(engine, room, director, player, kit);
        OpenCloseSetup.Build(engine, room.Sign, player);
        RestockSetup.Build(engine, room, player);
        CustomerSetup.Build(engine, room, director);
        AdBreakSetup.Build(engine);
        PauseMenuBuilder.Build(engine);
    }

    private const float EyeHeight = 1.65f;

    private static SceneObject BuildPlayer(Engine engine, StoreRoomLayout room)
    {
        var player = new SceneObject(engine, "Player") { Layer = GameLayers.Player };
        player.Transform.Position = room.PlayerStart.Position;
        // An adult's eye height, so the counter, shelves and products stand at the heights a shopper sees them at.
        player.AddComponent<FirstPersonController>().EyeHeight = EyeHeight;
        player.AddComponent<FieldOfViewFollower>();
        return player;
    }

    /// <summary>
    /// Shelves come back in the order of room.Shelves, one per fixture. Stock setup pairs the two
    /// lists by index for price hotspots and name tags, so skipping or reordering a fixture here
    /// would tie tags to the wrong shelves.
    /// </summary>
    private static List<AFPC_ShelfScript> BuildShelves(Engine engine, StoreRoomLayout room)
    {
        var shelves = new List<AFPC_ShelfScript>();
        foreach (var fixture in room.Shelves)
        {
            var shelf = fixture.Root.AddComponent<AFPC_ShelfScript>();
            // Ids count from 1 in fixture order, as the list is still one short here: the first
            // shelf gets "1", the third "3".
            shelf.id = (shelves.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            shelf.ShelfType = fixture.Kind;
            shelf.ShelfPrice = fixture.PriceTag;
            shelf.arrow = fixture.Arrow;
            Markers.Bob(fixture.Arrow);
            // Added whole, gaps included, because a template's index is its product's value.
            shelf.productPrefabs.AddRange(ProductTemplates.All);
            foreach (var slot in fixture.Slots) shelf.Shelf.Add(new ShelfSpace { _TransformPostion = slot });
            shelves.Add(shelf);
        }
        return shelves;
    }

    private static GameManger BuildDirector(Engine engine, StoreRoomLayout room, Hud.Hud hud, SceneObject player, List<AFPC_ShelfScript> shelves)
    {
        var director = new SceneObject(engine, "Game manager").AddComponent<GameManger>();
        director.CashCounter = room.CashCounter;
        director.AllShelfsRef.AddRange(shelves);
        // Spots keep the room's order, and each one faces the cash counter.
        foreach (var spot in room.QueueSpots)
            director.CashCounterPos.Add(new CashCounterPosition { _TransformPostion = spot, LookAtPostion = room.CashCounter });
        director.CustomerLookingPostion = room.CustomerLookAt.Owner;
        director.PlaecObjectAtCounter = room.CounterDropPoint.Owner;
        director.ProductEndingPosition = room.ProductEnd;
        director.ProductBuyDropPosition = room.CrateDrop;
        director.StoreLevel = hud.Level;
        director.StoreFillamount = hud.LevelBar;
        director.RecievedMoney = room.Displays.Received;
        director.TotalMoney = room.Displays.Total;
        director.ChangeMoney = room.Displays.Change;
        director.GivingMoney = room.Displays.Giving;
        director.CashStartpos = room.CashStart;
        director.CashEndpos = room.CashEnd;
        // The same point BuildPlayer starts the player at.
        director.SPAWNPOSTION = room.PlayerStart;
        director.PLAYER = player;
        director.Doller = hud.Cash;
        director.energy = hud.Energy;
        return director;
    }
}
