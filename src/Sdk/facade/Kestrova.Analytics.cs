
namespace Sdk;

// The game reaches remote values and analytics through the facade only; each call goes on to FirebaseManager.
public partial class Kestrova
{
    /// <summary>Registers the game's remote values: one function adds its defaults to the table, the other reads its values once they are applied. Call it before the SDK's first frame.</summary>
    public void setFirebaseRemoteFuntionsForGameLogic(Action<Dictionary<string, object>>? customRemoteValuesFuntion, Action? GameLogicRemoteValuesFuntion) =>
        FirebaseManager.Instance.setFirebaseRemoteValuesGameLogicFN(customRemoteValuesFuntion, GameLogicRemoteValuesFuntion);

    /// <summary>The least and most each of the game's whole-number remote keys takes; a fetched value outside fails the fetch.</summary>
    public void LimitRemoteWholeNumbers(IReadOnlyDictionary<string, (int Least, int Most)> ranges) =>
        FirebaseManager.Instance.LimitRemoteWholeNumbers(ranges);

    /// <summary>A remote whole number; the default before analytics are ready, and 0 for a key without default or value after.</summary>
    public long getRemoteLong(string key, long DefaultValue) => FirebaseManager.Instance.getRemoteLong(key, DefaultValue);
    /// <summary>A remote bool; the default before analytics are ready, and false for a key without default or value after.</summary>
    public bool getRemoteValuebool(string key, bool DefaultValue) => FirebaseManager.Instance.getRemoteValuebool(key, DefaultValue);
    /// <summary>A remote double; the default before analytics are ready, and 0.0 for a key without default or value after.</summary>
    public double getValueDouble(string key, double DefaultValue) => FirebaseManager.Instance.getValueDouble(key, DefaultValue);
    /// <summary>A remote text; the default before analytics are ready, and empty text for a key without default or value after.</summary>
    public string getValueString(string key, string DefaultValue) => FirebaseManager.Instance.getValueString(key, DefaultValue);

    /// <summary>Sends an analytics event without parameters.</summary>
    public void logEvent(string eventName) => FirebaseManager.Instance.logEvent(eventName);

    /// <summary>Sends an analytics event with one text parameter; with no name or an empty value, the plain event.</summary>
    public void logEventWithStringValueParameter(string eventName, string? parameterName, string parameterValue) =>
        FirebaseManager.Instance.logEventWithStringValueParameter(eventName, parameterName, parameterValue);

    /// <summary>Sends an analytics event with one whole-number parameter; with no name, the plain event.</summary>
    public void logEventWithIntValueParameter(string eventName, string? parameterName, int parameterValue) =>
        FirebaseManager.Instance.logEventWithIntValueParameter(eventName, parameterName, parameterValue);

    /// <summary>Sends the level progression event named by the status and keeps the level for later ad events.</summary>
    public void logLevelProgression(FirebaseManager.LevelStatus levelStatus, FirebaseManager.LevelType levelType, int LevelNumber,
        FirebaseManager.LevelFailReason levelFailReason) =>
        FirebaseManager.Instance.logLevelProgression(levelStatus, levelType, LevelNumber, levelFailReason);

    /// <summary>Sends "PowerUpUsed" with the level and both names of the power-up.</summary>
    public void logPowerUpUsage(FirebaseManager.PowerUpNames PowerUpNameStanderdized, string powerUpNameAsPerGame) =>
        FirebaseManager.Instance.logPowerUpUsage(PowerUpNameStanderdized, powerUpNameAsPerGame);
}
