namespace Store;

/// <summary>The saved crate list, in list order: {"cratesSaveData":[{"type":1,"numberOfFruit":12}]}.</summary>
public class CrateSpawnSaveData
{
    public List<CrateSaveData> cratesSaveData = new();
}
