/*
 * Compares packed messages with hand-written hex, and reads such hex back into named fields, which
 * catches a mistake that reading and writing share and a round trip would hide. Numbers are
 * little-endian, and a whole message starts with ten bytes: command, four-byte key, parameter,
 * four-byte timestamp. Texts fill a fixed width, padded with zeros. Further tests cover false or
 * missing counts, copying and bit sets. stNullClientCmd.Clock is static, so the test that sets it
 * must put it back, as other expected headers have a zero timestamp.
 */
using static Tanks.Protocol.Tests.Wire;

namespace Tanks.Protocol.Tests;

/// <summary>The messages that a session cannot do without, against literal bytes.</summary>
public class LayoutTests
{
    [Fact]
    public void The_header_is_stamped_with_the_clock_and_the_buffer_lives_until_released()
    {
        var ping = new stPingTimeTimerClientCmd { gsKey = 0x04030201 };
        Assert.Null(ping.GetDataBytes());
        // Seconds become whole milliseconds by truncation: 12.3456 gives 12345, which is 39300000
        // in little-endian hex.
        stNullClientCmd.Clock = () => 12.3456f;
        try
        {
            Assert.Equal(Hex("02 01020304 04 39300000"), Packed(ping));
        }
        finally
        {
            stNullClientCmd.Clock = null;
        }
        Assert.Equal(12345u, ping.dwTimestamp);
        ping.ReleaseByteBuffer();
        Assert.Null(ping.GetDataBytes());
    }

    [Fact]
    public void Login_requests()
    {
        Assert.Equal(Hex("01 00000000 01 00000000 1B2A3301"), Packed(new stUserVerifyVerClientCmd { mVersion = 20130331 }));
        // The name fills 32 bytes here, "42" and 30 zeros, but 48 in the session key login below.
        Assert.Equal(
            Hex($"01 00000000 05 00000000 01000000 02000000 3432{Zeros(30)} 0300 0400 02"),
            Packed(new stPasswdLogonClientCmd
            {
                mLoginTempID = 1,
                mdwUserID = 2,
                mStrName = "42",
                mZone = 3,
                mSeq = 4,
                mAsOrClient = 2,
            }));
        Assert.Equal(
            Hex($"01 00000000 0D 00000000 61{Zeros(47)} 0100 0200 03 04"),
            Packed(new stSessionKeyLoginClientCmd { mStrName = "a", mSessionType = 1, mZone = 2, mWangtong = 3, mIsChild = 4 }));
    }

    [Fact]
    public void Login_replies()
    {
        var ticket = Read<stServerReturnLoginSuccessClientCmd>(
            $"01 00000000 04 00000000 A0860100 07000000 3A3A31{Zeros(61)} 581B 0102030405060708");
        Assert.Equal((100000u, 7u, "::1", 7000), (ticket.mdwUserID, ticket.mLoginTempID, ticket.mStrIP, ticket.mPort));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], ticket.mKey);

        var zones = Read<stLoginZoneListClientCmd>($"01 00000000 11 00000000 05000000 0100 0900 41{Zeros(31)} 42{Zeros(31)}");
        var zone = Assert.Single(zones.mZoneList!);
        Assert.Equal((5u, 9, "A", "B"), (zones.mVersion, zone.mZoneID, zone.mZoneName, zone.mZoneIPAddr));
        Assert.Null(Read<stLoginZoneListClientCmd>("01 00000000 11 00000000 05000000 0000").mZoneList);
    }

    [Fact]
    public void The_map_to_load_has_its_signed_count_in_the_middle()
    {
        // The count comes before patternID and qualifingflat, while the entries it counts come
        // last, so the two are passed in separately. Hex drops the line breaks.
        string Map(string count, string list) => $"""
            03 00000000 1C 00000000 40010000 4A010000 4D{Zeros(31)} F82A 43{Zeros(31)} 01000000 02000000
            03000000 0400 0500 0600 07000000 08 09 {count} 0B00 02 {list}
            """;

        var map = Read<stMapScreenSizeDataClientCmd>(Map("0100", "0C000000 0D000000 0E000000 0F"));
        Assert.Equal((320u, 330u, "M", 11000, "C"), (map.width, map.height, map.pstrMapName, map.mapID, map.pstrCountryName));
        Assert.Equal((1u, 2u, 7u, 11, 2), (map.mainRoleX, map.mainRoleY, map.copyEndTime, map.patternID, map.qualifingflat));
        var npc = Assert.Single(map.npc_list!);
        Assert.Equal((12u, 13u, 14u, 15), (npc.id, npc.x, npc.y, npc.npcCampID));
        // FFFF is -1 as a signed 16-bit count, which reads as no list.
        Assert.Null(Read<stMapScreenSizeDataClientCmd>(Map("FFFF", "")).npc_list);
    }

    [Fact]
    public void A_tank_entering_the_map()
    {
        var added = Read<stAddUserAndPosMapScreenStateMobileClientCmd>($"""
            05 2A000000 44 00000000 01000000 54{Zeros(31)} 0200 03 04 0500 06 07 08 09000000 0A000000 0B 0C
            0D000000 0E000000 0F000000 10111213 FEFFFFFF{Zeros(29 * 4)}14000000 01{Zeros(30)}80
            15000000 16000000 1700 18000000 01 19 1A00
            """);
        var tank = new stMapUserMobileDataPos();
        // Taken before CopyData, so the values read through it below prove that the copy fills the
        // existing array and does not replace it.
        int[] attributes = tank.tankAttribute;
        tank.CopyData(added.data);

        Assert.Equal((42u, 1u, "T", 2, 8), (added.gsKey, tank.dwUserTempID, tank.username, tank.dwBodyID, tank.campID));
        Assert.Equal((9u, 10u, 13u, 14u, 15u), (tank.hp, tank.maxhp, tank.mSpecialSkillID, tank.gunSkillID, tank.driverSkillID));
        Assert.Equal((-2, 20), (attributes[0], attributes[30]));
        // Bits count from the lowest of the first byte: 01 at the start is state 0, and 80 in byte
        // 31 is 31 * 8 + 7 = 255. States -1 and 256 to 298 lie outside the set and read as unset.
        Assert.Equal([0, 255], Enumerable.Range(-1, 300).Where(state => isset_state(tank.state, state)));
        Assert.Equal((21u, 22u, 23, 24u), (tank.x, tank.y, tank.byDir, tank.gunDirect));
        Assert.Equal((1, 25, 26), (added.forceMove, added.byForceType, added.wdForceID));
        Assert.Equivalent(added.data, tank, strict: true);
    }

    [Fact]
    public void Moves()
    {
        Assert.Equal(
            Hex("06 00000000 02 00000000 01000000 2823 0100 F401 50460000 39300000 A0860100"),
            Packed(new stUserMoveMoveClientCmd
            {
                dwUserTempID = 1,
                byDirect = 9000,
                bySpeed = 1,
                byTargetSpeed = 500,
                gunDirect = 18000,
                x = 12345,
                y = 100000,
            }));

        // 0CFE is 0xFE0C, which as a signed 16-bit number is 65036 - 65536 = -500.
        var turret = Read<stUserChangeDirClientCmd>("06 00000000 04 00000000 00 07000000 28230000 0CFE");
        Assert.Equal((7u, 9000u, -500), (turret.dwUserTempID, turret.gunDirect, turret.turrentDirect));
    }

    [Fact]
    public void An_attack_sends_as_many_targets_as_its_count_says()
    {
        var attack = new stAttackMagicClientCmd
        {
            dwUserTempID = 1,
            dwDefenceTempID = 2,
            wdMagicType = 3,
            xDes = 4,
            yDes = 5,
            zDes = uint.MaxValue,
            bySeq = 7,
            byDirect = 8,
            wdSpeed = 9,
            paoDir = 10,
            byAttackType = 11,
            attackPart = 12,
            num = 1,
            dwTempIDList = [13, 14],
        };
        const string Shot =
            "12 00000000 05 00000000 01000000 02000000 0300 04000000 05000000 FFFFFFFF 07 0800 0900 0A000000 0B 0C";
        // The count rules over the list: num is 1, so id 13 goes out and 14 does not.
        Assert.Equal(Hex(Shot + "01 0D000000"), Packed(attack));

        var copy = new stAttackMagicClientCmd();
        // Without the list the copy must send a count of zero, though the source's num is 1; with
        // it, the list is cut to the one id that num covers.
        copy.CopyData(attack, bCopyList: false);
        Assert.Equal(Hex(Shot + "00"), Packed(copy));
        copy.CopyData(attack, bCopyList: true);
        Assert.Equal([13u], copy.dwTempIDList);

        attack.num = 3;
        Assert.Throws<InvalidOperationException>(attack.Pack);
    }

    [Fact]
    public void The_result_of_a_hit()
    {
        var hit = Read<stRTMagicClientCmd>("""
            12 00000000 06 00000000 0100 02 03 04000000 05 02 0700 01 09000000 0000000001000000 F6FFFFFF 0B 01 00
            ECFFFFFF 0F 10000000 11000000 12000000
            """);
        Assert.Equal((1, 2, 4u), (hit.wdMagicType, hit.bySeq, hit.dwUserTempID));
        Assert.Equal((2, 1, 9u), (hit.byRetcode, hit.bySrc, hit.dwSrcTempID));
        // 0000000001000000 sets only the fifth byte, worth 2 to the power 32, so dwHP is read as
        // 64 bits; F6FFFFFF is -10.
        Assert.Equal((1UL << 32, -10, 1, 0, -20), (hit.dwHP, hit.sdwHP, hit.isChuanJia, hit.isTiaoDan, hit.sdwFinalDam));
        Assert.Equal((15, 16u, 17u, 18u), (hit.attackPart, hit.xDes, hit.yDes, hit.zDes));
    }

    [Theory]
    [InlineData("04 00000000 20 00000000 01 01000000 FFFFFF7F 0000000000000000")] // a 32-bit count of states
    [InlineData("16 00000000 3B 00000000 00 0000000000000000 0000 FFFFFFFF 00")] // a 32-bit count of bytes
    [InlineData("05 00000000 39 00000000 FFFF 01")]
    public void A_false_count_fails_as_a_short_body_without_sizing_an_allocation(string hex)
    {
        byte[] bytes = Hex(hex);
        var message = MessageCatalogue.Create(bytes[0], bytes[5])!;
        // The message and its bytes exist by now, so the measure covers UnPack and the cost of
        // catching its exception. Reserving room for a count of FFFFFF7F, 2147483647, would go far
        // beyond the 100,000 bytes allowed.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<EndOfStreamException>(() => message.UnPack(bytes));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 100_000);
    }

    [Fact]
    public void Requests_without_a_list_leave_its_count_out()
    {
        Assert.Equal(10, Packed(new stPickUpItemPropertyClientCmd { num = 3 }).Length);
        Assert.Equal(14, Packed(new stUserVisionListClientCmd()).Length);
        var bare = MessageCatalogue.ReadFromClient(Hex("15 00000000 1D 00000000"));
        Assert.Null(Assert.IsType<stReqUnionNameListClientCmd>(bare).info);
        // Here the count comes from the list: num says 9, yet 1 is sent, unlike the attack, where
        // num decides.
        Assert.Equal(Hex("01 07000000"), Packed(new stReqUnionNameListClientCmd { num = 9, info = [7] })[10..]);
    }

    [Fact]
    public void A_mail_pairs_each_item_with_its_count()
    {
        // The pairs fill five slots of six bytes, a 16-bit item and its 32-bit count; the last 18
        // zeros are three empty slots.
        var mail = Read<stContentMailClientCmd>(
            $"23 00000000 08 00000000 01000000 {Zeros(32)} 02 {Zeros(256 + 9)} 0100 0A000000 0200 14000000 {Zeros(18)}");
        Assert.True(mail.mAccessory);
        Assert.Equal([1, 2, 0, 0, 0], mail.mItem);
        Assert.Equal([10u, 20, 0, 0, 0], mail.mNum);
    }

    [Fact]
    public void A_quest_variable_keeps_its_raw_flags_behind_the_end_of_its_text()
    {
        var vars = Read<stQuestVarsClientCmd>($"17 00000000 02 00000000 05000000 01 01 76{Zeros(31)} 31{Zeros(126)}80");
        var variable = Assert.Single(vars.vars_list);
        Assert.Equal((5u, "v", "1"), (vars.mQuestId, variable.name, variable.value));
        // 0x31 is 00110001, giving flags 0, 4 and 5, and 0x80 in byte 127 gives 127 * 8 + 7 =
        // 1023. The text stops at the first zero, so that last flag shows only in bvalue; flags
        // from 1024 on read as unset.
        Assert.Equal([0, 4, 5, 1023], Enumerable.Range(0, 2000).Where(flag => isSetAllVar(variable.bvalue, (ushort)flag)));

        vars.vars_list = [new Var { name = "v", value = "12" }];
        Assert.Equal(Hex($"3132{Zeros(126)}"), vars.PackAsServer()[^128..]);
    }

    [Fact]
    public void States_outside_the_set_change_nothing()
    {
        var states = new byte[StateSetSize];
        // Cut down to a byte, 256 would hit state 0, -1 state 255 and 264 state 8, and the result
        // would show it. Setting 8 and 9 makes byte 1 equal 03, and clearing 9 leaves 01.
        foreach (int state in new[] { 8, 9, 256, -1 }) set_state(states, state);
        foreach (int state in new[] { 9, 264 }) clear_state(states, state);
        Assert.Equal(Hex($"0001{Zeros(30)}"), states);
    }
}
