using System.Numerics;
using GroceryStore.Scenes.Room;
using Store;

namespace GroceryStore.Scenes.Customers;

/// <summary>The speech bubble over a shopper's head: dark words on white, large enough to read across the store.</summary>
public static class RemarkBubble
{
    private const float AboveHead = 0.35f;
    private const float TextHeight = 0.14f;
    private const float FigureHeight = 1.75f;

    public static SceneObject Add(SceneObject customer, CustomerLook look)
    {
        var at = new Vector3(0, FigureHeight * look.Scale + AboveHead, 0);
        var bubble = Props.Text(customer.Engine, "Remark", at, "", TextHeight, Palette.Ink, Rgba.White, customer.Transform);
        // Silent until it has something to say, from its first frame on.
        bubble.Object.Hide();
        customer.AddComponent<CustomerRemark>().bubble = bubble;
        return customer;
    }
}
