/*
 * Pins down the JSON text that JsonRecord writes for an object's public fields and how forgiving
 * it is when reading. The nested classes are sample data: their fields start at telling values, so
 * a default that was kept can be told from one that was zeroed. Tests write, read, or do both, and
 * compare text or single fields.
 */
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine.Storage;

public sealed class JsonRecordTests
{
    /// <summary>
    /// Angry has a gap before it, so writing 5 proves that the number is stored and not the
    /// position or the name.
    /// </summary>
    public enum Mood { Calm, Angry = 5 }

    public class Base
    {
        public int first = 1;
    }

    public sealed class Record : Base
    {
        public string name = "anon";
        public float ratio = 0.5f;
        public long big = 9_000_000_000L;
        public bool on;
        public Mood mood = Mood.Angry;
        /// <summary>
        /// A null string is written as "" and a null list as [], so neither comes back as null.
        /// </summary>
        public string? missing;
        public List<int>? none;
        public Inner inner = new();
        public List<Inner> list = new();
        /// <summary>
        /// Null elements of an array are written as null, unlike a null string or list field, so
        /// the positions in the array are kept.
        /// </summary>
        public Inner[] slots = new Inner[2];
        public string skipped => "property, not a field";
    }

    public sealed class Inner
    {
        public uint id = 7;
        public double[] values = [];
    }

    [Fact]
    public void WritesPublicFieldsInDeclarationOrderBaseFirst()
    {
        var json = JsonRecord.Write(new Record { list = { new Inner { id = 3, values = [1.25, -2] } } });
        Assert.Equal(
            "{\"first\":1,\"name\":\"anon\",\"ratio\":0.5,\"big\":9000000000,\"on\":false,\"mood\":5,\"missing\":\"\",\"none\":[]," +
            "\"inner\":{\"id\":7,\"values\":[]},\"list\":[{\"id\":3,\"values\":[1.25,-2]}],\"slots\":[null,null]}",
            json);
    }

    [Fact]
    public void ReadsBackWhatItWrote()
    {
        var record = new Record { name = "小猫", ratio = 0.1f, on = true, mood = Mood.Calm, inner = { id = 99 } };
        record.slots[1] = new Inner { values = [double.MaxValue] };
        var back = JsonRecord.Read<Record>(JsonRecord.Write(record));
        // Record defines no equality, so the two are compared by their text. That also hides the
        // one change, null becoming empty, which is checked separately below.
        Assert.Equal(JsonRecord.Write(record), JsonRecord.Write(back));
        Assert.Equal(0.1f, back.ratio);
        Assert.Equal("", back.missing);
        Assert.Empty(back.none!);
        Assert.Null(back.slots[0]);
        Assert.Equal(double.MaxValue, back.slots[1].values[0]);
    }

    [Fact]
    public void MissingMembersKeepDefaultsAndUnknownOnesAreIgnored()
    {
        var back = JsonRecord.Read<Record>("{\"name\":\"x\",\"extra\":{\"deep\":[1,2]},\"inner\":{\"values\":[3]}}");
        Assert.Equal("x", back.name);
        Assert.Equal(1, back.first);
        Assert.Equal(Mood.Angry, back.mood);
        Assert.Equal(7u, back.inner.id);
        Assert.Equal([3.0], back.inner.values);
        // With no "slots" member in the text, the array from the field initialiser stays, at
        // length 2.
        Assert.Equal(2, back.slots.Length);
    }

    /// <summary>
    /// The cases are broken text, a word for an integer, a fraction for an integer, an object for a
    /// list, and an array for the record. They must throw rather than fall back to defaults.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"first\":\"seven\"}")]
    [InlineData("{\"first\":1.5}")]
    [InlineData("{\"list\":{}}")]
    [InlineData("[1,2]")]
    public void TextThatIsNotARecordIsAnError(string json) =>
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonRecord.Read<Record>(json));

    [Fact]
    public void NumbersAreReadInTheirInvariantFormsWhateverTheirJsonShape()
    {
        // Quoted numbers, an exponent with a whole value and 1 for true are accepted; 3e3 becomes
        // 3000. The "seven" and 1.5 cases above mark the limit.
        var back = JsonRecord.Read<Record>("{\"first\":\"12\",\"big\":3e3,\"ratio\":\"1.5\",\"on\":1}");
        Assert.Equal(12, back.first);
        Assert.Equal(3000L, back.big);
        Assert.Equal(1.5f, back.ratio);
        Assert.True(back.on);
    }
}
