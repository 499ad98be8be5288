/*
 * Checks the texts that CStringAttrParser reads, with pieces joined by dashes and items by
 * semicolons. Most cases compare the return value and the results together, which also fixes what
 * a refused text leaves behind.
 */
using static Tanks.Client.Data.CStringAttrParser;

namespace Tanks.Client.Tests.Data;

public class StringAttrParserTests
{
    /// <summary>
    /// Unreadable or too large pieces become 0, but a wrong number of pieces fails, and the short
    /// form then returns 65535.
    /// </summary>
    [Theory]
    [InlineData("1203-2", true, 1203, 2, 1203)]
    [InlineData("x-70000", true, 0, 0, 0)]
    [InlineData("1203", false, 0, 0, 65535)]
    [InlineData("1203-2-1", false, 0, 0, 65535)]
    public void A_card_skill_has_exactly_two_lenient_pieces(string text, bool parses, ushort id, ushort level, ushort idAlone) =>
        Assert.Equal((parses, id, level, idAlone),
            (ParseCardSkill(text, out ushort a, out ushort b), a, b, ParseCardSkill(text)));

    /// <summary>
    /// The items give 10 to 20 and 5 to 30, so the range is 5 to 30. With no whole item the
    /// starting values remain.
    /// </summary>
    [Theory]
    [InlineData("1-10-20;x-5-30;3", true, 5, 30)]
    [InlineData("1-10", false, int.MaxValue, 0)]
    public void A_range_covers_every_whole_item(string text, bool parses, int min, int max) =>
        Assert.Equal((parses, min, max), (ParseValueMinMax(text, out int a, out int b), a, b));

    [Fact]
    public void Lists_skip_items_of_the_wrong_shape()
    {
        List<stStringItemInfo> awards = [];
        List<uint> buffs = [], equipment = [];
        ParseAwardString("1001-5;1002;;a-6-7", awards);
        ParseSkillBuffString("1-7;2-0;8;3-4-9", buffs);
        ParseCardEquipString("501-1;502;503-x;504-1-1", equipment);

        // Awards need two pieces or more, and "a" reads as 0.
        Assert.Equal([(1001u, 5u), (0u, 6u)], awards.Select(award => (award.dwID, award.dwNum)));
        // Buffs take the last piece, skip 0 and come in reverse order.
        Assert.Equal([9u, 7], buffs);
        Assert.Equal([501u, 503], equipment);
        Assert.False(ParseAwardString(null, awards));
    }

    [Fact]
    public void A_buff_sound_is_scaled_and_strict()
    {
        Assert.True(ParseBuffSoundString("12-3-80-500-250", out ushort sound, out ushort every, out float volume, out float rise,
            out float fall));
        // Volume is divided by 100, rise and fall by 1000.
        Assert.Equal([12, 3, 0.8f, 0.5f, 0.25f], [sound, every, volume, rise, fall],
            (float a, float b) => MathF.Abs(a - b) < 1e-6f);
        Assert.False(ParseBuffSoundString("12-3-80-500", out _));
        Assert.Throws<OverflowException>(() => ParseBuffSoundString("70000-0-0-0-0", out _));
        Assert.Throws<FormatException>(() => ParseSkillDefine("1-", out _, out _));
    }
}
