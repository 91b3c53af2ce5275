using GroceryStore.Scenes.Prompts;
using Sdk;

namespace GroceryStore.Scenes.Splash;

/// <summary>
/// The SDK's object as the splash scene places it, kept across scene changes: the facade, the attribution
/// wrapper, the ad managers, the review manager, the daily reminder, the SDK's dialogs and the screen behind an
/// app-open ad. The store asks for its banner as the SDK finishes starting.
/// </summary>
public static class SdkObject
{
    public const int ReminderHours = 24;
    public const string ReminderText = "Your shelves miss you! Customers are waiting at the store.";

    public static Kestrova Create(Engine engine, SdkSettings settings)
    {
        var sdk = KestrovaObject.Create(engine, settings.ToOptions(SceneCatalog.Splash, SceneCatalog.MainMenu));
        var host = sdk.Object;
        var reminder = host.AddComponent<DailyNotification>();
        reminder.Hours = ReminderHours;
        reminder.MessageText = ReminderText;
        sdk.RateUsDialog = RateUsDialogBuilder.Build(engine, host.Transform);
        sdk.NoInternetDialog = NoInternetDialogBuilder.Build(engine, host.Transform);
        sdk.OpenAdBG = OpenAdBackground.Build(engine, host.Transform);
        return sdk;
    }
}
