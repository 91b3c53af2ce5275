namespace Platform.Ui;

/// <summary>
/// The UI elements of a world that are enabled on active objects. What draws and what takes a key or a tap is looked
/// for among these, not among every object of the scene, which a busy store holds over a thousand of.
/// </summary>
internal sealed class EnabledUi
{
    private readonly List<UiElement> _elements = new();

    public List<UiElement> Elements => _elements;

    public static EnabledUi Of(Engine engine) => engine.Slots.Get<EnabledUi>();

    public void Add(UiElement element) => _elements.Add(element);

    public void Remove(UiElement element) => _elements.Remove(element);
}
