/*
 * Pins down the small text, number, parsing and direction helpers by example, mainly at their
 * edges. The pure functions are called directly, while tests that need tables or the error log
 * start a client or a headless engine first.
 */
namespace Tanks.Client.Tests.Frame;

public class HelperTests
{
    /// <summary>
    /// Indices count up per placeholder found. In "%x %%d 100%" the unknown %x stays, the first of
    /// the doubled signs stays and the second forms %d, and the closing sign has nothing after it
    /// to read.
    /// </summary>
    [Theory]
    [InlineData("%d of %s!", "{0} of {1}!")]
    [InlineData("%lu, %ld, %u", "{0}, {1}, {2}")]
    [InlineData("%x %%d 100%", "%x %{0} 100%")]
    [InlineData("%l", "%l")]
    public void Placeholders_become_indexed_up_to_the_last_character(string text, string expected) =>
        Assert.Equal(expected, CUtilityLogic.GetYuyanBaoDesc(text));

    /// <summary>
    /// Only two separators are ever set, so digits above the millions stay together as 1234, while
    /// lower groups are padded to three.
    /// </summary>
    [Theory]
    [InlineData(999UL, "999")]
    [InlineData(1005UL, "1,005")]
    [InlineData(1_000_000UL, "1,000,000")]
    [InlineData(1_234_005_006UL, "1234,005,006")]
    public void Numbers_are_grouped(ulong number, string expected) => Assert.Equal(expected, CUtilityLogic.GetFormatNum(number));

    [Fact]
    public void Texts_come_from_the_tables()
    {
        using var client = TestClient.Start();
        client.ReplaceTable<ClientYuyanBao>(
            ETableType.eTType_Find_UniqueID, "id:u32,desc:text512,descEnglish:text512\n10160,万,w");
        // Text 10160 is the unit for ten thousands. 25,000 is cut to 2, not rounded, and 9999
        // stays as it is.
        Assert.Equal(("9999", "2万"), (CUtilityLogic.GetTallyNum(9999), CUtilityLogic.GetTallyNum(25_000)));
        Assert.Equal("", CUtilityLogic.GetCommon(1));
        Assert.Equal("a  b #obj_y#", CUtilityLogic.ParseTableVar("a #obj_x# b #obj_y#"));
        Assert.Equal("a #npc_1# b", CUtilityLogic.ParseTableVar("a #npc_1# b"));

        CResourceSys.Instance.GetForbidWordGroup().AddRange(["ab", "bc"]);
        // The word bc is masked before ab, although it was added later. The other way round, "abc"
        // would become "**c".
        Assert.Equal("a** **", CUtilityLogic.CheckForbidWord("abc ab"));
    }

    [Fact]
    public void Values_are_picked_out_of_answers_and_failures_are_logged()
    {
        using var engine = new HeadlessEngine();
        const string Answer = """{"id":1,"name":"ace","id":22}""";
        // The last argument picks the occurrence, counted from 1, so 2 reads the second id.
        Assert.Equal(22, ConvertHelper.StrParseGetValue_Int(Answer, "\"id\":", 2));
        Assert.Equal("ace", ConvertHelper.StrParseGetValue_String(Answer, "\"name\":", 1));
        Assert.Empty(engine.Errors);

        Assert.Equal(int.MaxValue, ConvertHelper.StrParseGetValue_Int(Answer, "\"id\":", 3));
        Assert.Equal(0, ConvertHelper.StrToUshort("70000"));
        // 70000 exceeds the ushort limit of 65535. Its error is the second, since the missing
        // third id above logged the first.
        Assert.Contains("字符串转USHORT，错误字符串： 70000", engine.Errors[1]);
    }

    /// <summary>
    /// Eight directions count clockwise from 0 at plus y: plus x is 2, minus y 4 and minus x 6.
    /// Only the scene variant answers -1 for no offset, and (3, -1) shows the two variants
    /// disagreeing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 4, -1)]
    [InlineData(0, 5, 0, 0, 0)]
    [InlineData(0, -5, 4, 8, 4)]
    [InlineData(3, 0, 2, 4, 2)]
    [InlineData(-1, 0, 6, 12, 6)]
    [InlineData(2, 1, 1, 2, 1)]
    [InlineData(-3, -3, 5, 9, 5)]
    [InlineData(-1, 9, 0, 0, 0)]
    [InlineData(3, -1, 3, 5, 2)]
    public void Offsets_become_directions(int x, int y, int of8, int of16, int inScene) =>
        Assert.Equal((of8, of16, inScene), (MathDir.GetDir8(x, y), MathDir.GetDir16(x, y), MathDir.Scene_GetDir8(x, y)));

    [Fact]
    public void Angles_and_conversions_keep_their_signs_and_limits()
    {
        Assert.Equal(90, CMathClient.GetDirAngle(Vectors.Forward, Vectors.Right), 0.01);
        Assert.Equal(-90, CMathClient.GetDirAngleV2(Vector2.UnitX, Vector2.UnitY), 0.01);
        Assert.Equal(-MathF.PI / 2, CMathClient.GetPointAngle(0, -1), 0.0001);
        Assert.Equal(
            (9, float.MaxValue), (CMathClient.GetEllipseSquareRadius(2, 3, 0), CMathClient.GetEllipseSquareRadius(0, 0, 1)));
        Assert.Equal(("0", "12", "-1"), (CUtility.GetStrByShort(-5), CUtility.GetStrByShort(12.9), CUtility.GetStrByShort(1e12)));
        // The top byte 0x80 is alpha, 128, and red, green and blue follow.
        Assert.Equal(Color.FromBytes(255, 0, 1, 128), CUtility.ARGBToColor(0x80FF0001));
    }
}
