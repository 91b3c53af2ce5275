
namespace Sdk;

// The game reaches remote values and analytics through the facade only; each call goes on to FirebaseManager.
public partial class Kestrova
{
    public void setFirebaseRemoteFuntionsForGameLogic(Action<Dictionary<string, object>>? customRemoteValuesFuntion, Action? GameLogicRemoteValuesFuntion) =>
        FirebaseManager.Instance.setFirebaseRemoteValuesGameLogicFN(customRemoteValuesFuntion, GameLogicRemoteValuesFuntion);

    /// <summary>The least and most each of the game's whole-number remote keys takes; a fetched value outside fails the fetch.</summary>
    public void LimitRemoteWholeNumbers(IReadOnlyDictionary<string, (int Least, int Most)> ranges) =>
        FirebaseManager.Instance.LimitRemoteWholeNumbers(ranges);

    public long getRemoteLong(string key, long DefaultValue) => FirebaseManager.Instance.getRemoteLong(key, DefaultValue);
    public bool getRemoteValuebool(string key, bool DefaultValue) => FirebaseManager.Instance.getRemoteValuebool(key, DefaultValue);
    public double getValueDouble(string key, double DefaultValue) => FirebaseManager.Instance.getValueDouble(key, DefaultValue);
    public string getValueString(string key, string DefaultValue) => FirebaseManager.Instance.getValueString(key, DefaultValue);

    public void logEvent(string eventName) => FirebaseManager.Instance.logEvent(eventName);

    public void logEventWithStringValueParameter(string eventName, string? parameterName, string parameterValue) =>
        FirebaseManager.Instance.logEventWithStringValueParameter(eventName, parameterName, parameterValue);

    public void logEventWithIntValueParameter(string eventName, string? parameterName, int parameterValue) =>
        FirebaseManager.Instance.logEventWithIntValueParameter(eventName, parameterName, parameterValue);

    public void logLevelProgression(FirebaseManager.LevelStatus levelStatus, FirebaseManager.LevelType levelType, int LevelNumber,
        FirebaseManager.LevelFailReason levelFailReason) =>
        FirebaseManager.Instance.logLevelProgression(levelStatus, levelType, LevelNumber, levelFailReason);

    public void logPowerUpUsage(FirebaseManager.PowerUpNames PowerUpNameStanderdized, string powerUpNameAsPerGame) =>
        FirebaseManager.Instance.logPowerUpUsage(PowerUpNameStanderdized, powerUpNameAsPerGame);
}
