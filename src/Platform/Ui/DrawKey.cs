namespace Platform.Ui;

/// <summary>Where an element draws: its panel's draw order and creation, then its own.</summary>
internal readonly struct DrawKey
{
    private readonly int _panelDrawOrder;
    private readonly long _panelOrder;
    private readonly int _drawOrder;
    private readonly long _order;

    private DrawKey(UiElement element, UiElement panel)
    {
        Element = element;
        (_panelDrawOrder, _panelOrder) = (panel.DrawOrder, panel.Order);
        (_drawOrder, _order) = (element.DrawOrder, element.Order);
    }

    public UiElement Element { get; }

    public static DrawKey Of(UiElement element)
    {
        var panel = element;
        while (panel.ParentElement is { } parent) panel = parent;
        return new DrawKey(element, panel);
    }

    /// <summary>A struct comparer, so the sort neither allocates nor calls through a delegate.</summary>
    public readonly struct BackToFront : IComparer<DrawKey>
    {
        public int Compare(DrawKey a, DrawKey b)
        {
            if (a._panelDrawOrder != b._panelDrawOrder) return a._panelDrawOrder.CompareTo(b._panelDrawOrder);
            if (a._panelOrder != b._panelOrder) return a._panelOrder.CompareTo(b._panelOrder);
            return a._drawOrder != b._drawOrder ? a._drawOrder.CompareTo(b._drawOrder) : a._order.CompareTo(b._order);
        }
    }
}
