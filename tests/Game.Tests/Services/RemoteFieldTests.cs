/*
 * Checks how remote configuration text becomes typed values. The first tests call TryParse on the
 * integer, float and JSON fields directly; the last goes through SetJsonToConfig on a two-level
 * class, where the key selects the field and the text is parsed by its attribute.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Services.RemoteConfig;

namespace TinyHavoc.Game.Tests.Services;

public sealed class RemoteFieldTests
{
    /// <summary>
    /// Each row is a field, its text and the expected value, where null means that parsing must
    /// fail. "4.5" is no integer, and "NaN" and "Infinity" are refused although they name float
    /// values.
    /// </summary>
    public static TheoryData<RemoteField, string?, object?> Texts() => new()
    {
        { new RemoteIntField("k"), "42", 42 },
        { new RemoteIntField("k"), "-7", -7 },
        { new RemoteIntField("k"), "4.5", null },
        { new RemoteIntField("k"), "abc", null },
        { new RemoteIntField("k"), null, null },
        { new RemoteFloatField("k"), "45", 45f },
        { new RemoteFloatField("k"), "0.25", 0.25f },
        { new RemoteFloatField("k"), "abc", null },
        { new RemoteFloatField("k"), "NaN", null },
        { new RemoteFloatField("k"), "Infinity", null },
        { new RemoteFloatField("k"), "", null },
        { new RemoteJSONField("k", typeof(List<int>)), "[1,2]", new List<int> { 1, 2 } },
        { new RemoteJSONField("k", typeof(List<int>)), " ", null },
        { new RemoteJSONField("k", typeof(List<int>)), "{", null },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Each_kind_parses_its_own_text_and_fails_on_anything_else(RemoteField field, string? text, object? expected)
    {
        var parsed = field.TryParse(text, out var value);

        Assert.Equal(expected != null, parsed);
        Assert.Equal(expected, value);
    }

    [Fact]
    public void A_type_name_in_remote_json_is_plain_data_and_builds_nothing_foreign()
    {
        // The "$type" entry names a real .NET type; a deserializer that honoured it would build a
        // FileInfo, which the item check rules out.
        var text = """[{"$type":"System.IO.FileInfo, System.IO.FileSystem","fileName":"x"}]""";

        Assert.True(new RemoteJSONField("k", typeof(List<object>)).TryParse(text, out var value));
        Assert.All(Assert.IsType<List<object>>(value), item => Assert.IsNotType<FileInfo>(item));
    }

    [Fact]
    public void The_remote_fields_of_the_whole_class_chain_are_found_and_set_by_key()
    {
        var config = new Derived();

        Assert.True(config.SetJsonToConfig("base_key", "3"));
        Assert.True(config.SetJsonToConfig("own_key", "1.5"));
        // A failed parse returns false and leaves the earlier 1.5 in place, as the tuple below
        // confirms.
        Assert.False(config.SetJsonToConfig("own_key", "x"));
        Assert.False(config.SetJsonToConfig("unknown", "1"));

        Assert.Equal((3, 1.5f), (config.BaseValue, config.OwnValue));
        // The derived class's field is listed before the base's, each followed by a space and a
        // newline.
        Assert.Equal("own_key - 1.5 \nbase_key - 3 \n", config.GetConfigJson());
    }

    private abstract class Base : RemoteConfig
    {
        /// <summary>
        /// Private in the base class, so reflection on Derived alone does not return it; the lookup
        /// has to visit each class in the chain.
        /// </summary>
        [SerializeField]
        [RemoteIntField("base_key")]
        private int m_baseValue;

        public int BaseValue => m_baseValue;
    }

    private sealed class Derived : Base
    {
        [SerializeField]
        [RemoteFloatField("own_key")]
        private float m_ownValue;

        public float OwnValue => m_ownValue;
    }
}
