namespace Store;

/// <summary>A fixture of the store that stands only once its licence is held: hidden until then, shown the moment it is bought.</summary>
public class LicencedFixture : Component
{
    public StoreLicence licence = null!;
    /// <summary>The fixture's root; a separate object, since a hidden object's components hear nothing.</summary>
    public SceneObject fixture = null!;

    protected override void OnStart()
    {
        fixture.SetActive(LicenceBook.IsOwned(licence));
        GameConstant.Run.LicenceBought += OnLicenceBought;
    }

    protected override void OnDestroyed() => GameConstant.Run.LicenceBought -= OnLicenceBought;

    private void OnLicenceBought(StoreLicence bought)
    {
        if (bought == licence) fixture.Show();
    }
}
