/*
 * Covers the conversion of remote configuration text into colours, numbers, lists and records.
 * Most tests call one RemoteConfigUtils method and compare its result; two neighbours, HtmlColor
 * and the JSON decoder of RewardUnlockContainer, are tested beside it because they treat bad input
 * differently. The test host supplies the log in which a failed list conversion is counted. Styled
 * is the record type that the reflection tests fill.
 */
using Engine.Diagnostics;
using Engine.Mathematics;
using Game.Tests.Fixtures;
using Teko.Framework;

namespace Game.Tests.Services;

public sealed class RemoteConfigUtilsTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Pairs of hex digits give red, green, blue and an optional alpha, in either case and with or
    /// without the hash sign: 1a is 26, 2B is 43, 3c is 60. Without a fourth pair alpha is 255.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", 255, 0, 0, 128)]
    [InlineData("00FF00", 0, 255, 0, 255)]
    [InlineData("#1a2B3c", 26, 43, 60, 255)]
    public void Hex_text_becomes_a_colour(string text, int r, int g, int b, int a) =>
        Assert.Equal(new Color((byte)r, (byte)g, (byte)b, (byte)a), RemoteConfigUtils.HexStringToColor(text));

    /// <summary>
    /// The input carries alpha 80, which must be missing from the output.
    /// </summary>
    [Fact]
    public void A_colour_is_written_as_hash_and_rgb_without_alpha() =>
        Assert.Equal("#00FF00", RemoteConfigUtils.ToHexString(RemoteConfigUtils.HexStringToColor("00FF0080")));

    [Theory]
    [InlineData("#FF000080", true, 255, 0, 0, 128)]
    [InlineData("#00ff00", true, 0, 255, 0, 255)]
    [InlineData("white", true, 255, 255, 255, 255)]
    [InlineData("FF0000", false, 0, 0, 0, 0)]
    [InlineData("#12345", false, 0, 0, 0, 0)]
    [InlineData("#GG0000", false, 0, 0, 0, 0)]
    [InlineData("teal", false, 0, 0, 0, 0)]
    public void A_remote_colour_is_read_the_html_way_with_the_hash_sign_required(string text, bool parses, int r, int g, int b, int a)
    {
        var ok = HtmlColor.TryParse(text, out var color);

        // The colour is compared only when parsing succeeds; for a refused text both sides use
        // default, so the zeros in those rows assert nothing about the out value.
        Assert.Equal((parses, parses ? new Color((byte)r, (byte)g, (byte)b, (byte)a) : default), (ok, ok ? color : default));
    }

    /// <summary>
    /// 0.5 times 255 is 127.5, and the expected 127 shows that the fraction is cut off, not
    /// rounded. Values outside 0 to 1 end at 0 or 255.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0)]
    [InlineData(0.5f, 127)]
    [InlineData(1f, 255)]
    [InlineData(3f, 255)]
    public void A_channel_is_clamped_and_truncated_to_a_byte(float channel, int expected) =>
        Assert.Equal((byte)expected, RemoteConfigUtils.ToByte(channel));

    /// <summary>
    /// One bad piece discards the whole list, even the pieces already read: "1,2,x" gives the
    /// default [9] and one "ex: " line. 99999999999 fails because it does not fit an int.
    /// </summary>
    [Theory]
    [InlineData("1,2,3", new[] { 1, 2, 3 }, 0)]
    [InlineData("1, 2 ,3", new[] { 1, 2, 3 }, 0)]
    [InlineData("1,2,x", new[] { 9 }, 1)]
    [InlineData("", new[] { 9 }, 1)]
    [InlineData("1,99999999999", new[] { 9 }, 1)]
    public void Integer_lists_fall_back_to_the_default_on_any_bad_piece(string text, int[] expected, int exLines)
    {
        Assert.Equal(expected, RemoteConfigUtils.GetIntArray(text, ',', [9]));
        Assert.Equal(exLines, game.LogLines.Count(LogLevel.Info, "ex: "));
    }

    /// <summary>
    /// The point is the decimal sign whatever the system's culture, and "half" costs the valid 0.5
    /// as well.
    /// </summary>
    [Theory]
    [InlineData("0.5;2;-1.25", new[] { 0.5f, 2f, -1.25f })]
    [InlineData("0.5;half", new[] { 7f })]
    public void Float_lists_read_the_invariant_way(string text, float[] expected) =>
        Assert.Equal(expected, RemoteConfigUtils.GetFloatArray(text, ';', [7f]));

    /// <summary>
    /// Keys are dropped, and a nested object comes back as its JSON text.
    /// </summary>
    [Fact]
    public void The_values_of_an_object_come_back_as_texts_in_order() =>
        Assert.Equal(["a", "2", "true", "{\"x\":1}"], RemoteConfigUtils.GetStringArray("""{"k1": "a", "k2": 2, "k3": true, "k4": {"x":1}}"""));

    [Fact]
    public void A_record_is_built_from_every_field_nested_ones_and_colours_included()
    {
        // Numbers may arrive quoted, as "1.5" and "40" do here; the field's type decides the
        // conversion.
        var record = (Styled)RemoteConfigUtils.DeserializeRemoteToClass(typeof(Styled),
            """{"label": "gold", "scale": "1.5", "tint": "#FF000080", "reward": {"currencyBonusWinGame": 5, "multiplyBonusCurrencyReward": 2, "percentBonusRewardPerGame": "40"}}""");

        Assert.Equal(("gold", 1.5f, new Color(255, 0, 0, 128)), (record.label, record.scale, record.tint));
        Assert.Equal((5, 2, 40), (record.reward!.currencyBonusWinGame, record.reward.multiplyBonusCurrencyReward, record.reward.percentBonusRewardPerGame));
    }

    [Fact]
    public void An_empty_colour_or_record_text_leaves_the_field_as_built()
    {
        // Empty text for tint or reward means no value, so the initial DefaultTint and null
        // survive.
        var record = (Styled)RemoteConfigUtils.DeserializeRemoteToClass(typeof(Styled), """{"label": "", "scale": 0, "tint": "", "reward": ""}""");

        Assert.Equal((Styled.DefaultTint, null), (record.tint, record.reward));
    }

    /// <summary>
    /// percentBonusRewardPerGame is absent here. This path throws, whereas JsonDecode below leaves
    /// a missing field at zero.
    /// </summary>
    [Fact]
    public void A_record_lacking_a_field_is_refused_whole() =>
        Assert.Throws<KeyNotFoundException>(() => RemoteConfigUtils.DeserializeRemoteToClass(typeof(RewardUnlockData), """{"currencyBonusWinGame": 40, "multiplyBonusCurrencyReward": 2}"""));

    /// <summary>
    /// Keys are matched by name, not position, and text that is no JSON at all yields a record of
    /// zeros instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"currencyBonusWinGame": 40}""", 40, 0, 0)]
    [InlineData("""{"currencyBonusWinGame": 50, "multiplyBonusCurrencyReward": 3, "percentBonusRewardPerGame": 25, "foo": 9}""", 50, 3, 25)]
    [InlineData("""{"percentBonusRewardPerGame": 25, "currencyBonusWinGame": 50, "multiplyBonusCurrencyReward": 3}""", 50, 3, 25)]
    [InlineData("not json", 0, 0, 0)]
    public void The_reward_record_decoder_ignores_unknown_keys_and_leaves_missing_ones_at_zero(string json, int coins, int multiplier, int percent)
    {
        var data = RewardUnlockContainer.JsonDecode(json);

        Assert.Equal((coins, multiplier, percent), (data.currencyBonusWinGame, data.multiplyBonusCurrencyReward, data.percentBonusRewardPerGame));
    }

    /// <summary>
    /// JSON keys in the tests equal these field names. The initial values matter, since a field
    /// left alone must still hold them.
    /// </summary>
    public sealed class Styled
    {
        public static readonly Color DefaultTint = Color.Blue;

        public string label = "";

        public float scale;

        public Color tint = DefaultTint;

        public RewardUnlockData? reward;
    }
}
