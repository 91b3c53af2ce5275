/*
 * Pins down the JSON text that JsonRecord writes and what it accepts back, using small records
 * with public fields. Reading reports failure through its return value, and the record is null
 * then.
 */
namespace Platform.Tests.Storage;

public sealed class JsonRecordTests
{
    /// <summary>
    /// Enums are written as numbers, and letters such as ä and € stay as they are, while quotes and
    /// backslashes are escaped. Write and WriteReused must give the same text.
    /// </summary>
    [Theory]
    [InlineData("2.5", """{"productType":1,"productQuantity":3,"Price":"2.5"}""")]
    [InlineData("Käse 2,50 €", """{"productType":1,"productQuantity":3,"Price":"Käse 2,50 €"}""")]
    [InlineData("say \"hi\"\\", """{"productType":1,"productQuantity":3,"Price":"say \"hi\"\\"}""")]
    public void WritesFieldsAsDeclaredCompactlyAndReadsThemBack(string price, string json)
    {
        var tag = new PriceTag { productType = ProductKind.Fruit, productQuantity = 3, Price = price };

        Assert.Equal(json, JsonRecord.Write(tag));
        Assert.Equal(json, JsonRecord.WriteReused(tag).ToString());
        Assert.True(JsonRecord.TryRead<PriceTag>(json, out var read));
        Assert.Equal(tag, read);
    }

    [Fact]
    public void ListHoldingRecordRoundTrips()
    {
        var basket = new Basket { items = [new() { name = "apple", count = 2 }, new() { name = "milk", count = 1 }] };

        Assert.True(JsonRecord.TryRead<Basket>(JsonRecord.Write(basket), out var read));
        // The lists are compared, not the baskets, because two baskets with equal items but
        // separate lists are not equal.
        Assert.Equal(basket.items, read.items);
    }

    /// <summary>
    /// A name in the wrong case is skipped and not an error, so reading succeeds and leaves the
    /// fields at their defaults.
    /// </summary>
    [Fact]
    public void NamesMatchCaseSensitively()
    {
        Assert.True(JsonRecord.TryRead<PriceTag>("""{"ProductQuantity":3,"price":"2.5"}""", out var read));
        Assert.Equal(new PriceTag(), read);
    }

    /// <summary>
    /// Nothing is converted to fit: "3" and 3.5 are no int, and an enum's name is not its number.
    /// The text null is valid JSON but is refused as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("""{"productType":1} trailing""")]
    [InlineData("""{"productQuantity":"3"}""")]
    [InlineData("""{"productQuantity":3.5}""")]
    [InlineData("""{"productType":"Fruit"}""")]
    [InlineData("""{"Price":2.5}""")]
    public void MalformedOrMistypedTextIsRejected(string text)
    {
        Assert.False(JsonRecord.TryRead<PriceTag>(text, out var read));
        Assert.Null(read);
    }
}
