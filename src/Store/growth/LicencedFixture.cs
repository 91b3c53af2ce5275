namespace Store;

/// <summary>
/// A part of the store that a licence changes: a fixture that stands only once the licence is held, or a closure (a
/// wall across a doorway) that stands only until then. Its state is set when the scene starts and the moment the
/// licence is bought.
/// </summary>
public class LicencedFixture : Component
{
    public StoreLicence licence = null!;
    /// <summary>The fixture's root; a separate object, since a hidden object's components hear nothing.</summary>
    public SceneObject fixture = null!;
    /// <summary>True for a closure the licence takes away; false for a fixture it puts up.</summary>
    public bool standsUntilBought;

    protected override void OnStart()
    {
        Apply();
        GameConstant.Run.LicenceBought += OnLicenceBought;
    }

    protected override void OnDestroyed() => GameConstant.Run.LicenceBought -= OnLicenceBought;

    private void OnLicenceBought(StoreLicence bought)
    {
        if (bought == licence) Apply();
    }

    private void Apply() => fixture.SetActive(LicenceBook.IsOwned(licence) != standsUntilBought);
}
