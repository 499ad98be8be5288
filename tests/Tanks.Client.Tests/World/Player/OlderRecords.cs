namespace Tanks.Client.Tests.World;

/// <summary>Records of the tables that the game never loads, for the code that would read them.</summary>
internal static class OlderRecords
{
    /// <summary>Gives the older skill code an active skill.</summary>
    public static SkillData Skill(ushort id, Action<SkillBaseRecord>? edit = null)
    {
        var record = new SkillBaseRecord { wdID = id, wType = 1, dwDis = 10, wSource = 1, wdAutoCast = 1 };
        edit?.Invoke(record);
        return CSkillManager.Instance.GetSkillRecordMap()[id] = new SkillData { mSkillRecord = record };
    }

    /// <summary>Teaches the player just these skills, in this order on their card.</summary>
    public static void Learn(gsMainCharacter player, params (ushort Id, uint CoolDown)[] skills)
    {
        Row<CardBase>(player.GetCardID(), player.GetCardQuality()).strSkillList = [.. skills.Select(skill => $"{skill.Id}-1")];
        player.AddSkill(new stAddUserSkillPropertyClientCmd
        {
            num = (ushort)skills.Length,
            info = [.. skills.Select(skill => new stSkillInfo { dwSkillID = skill.Id, coldTime = skill.CoolDown })],
        });
    }

    /// <summary>Makes a table of one row, which is blank after its leading numbers.</summary>
    public static T Row<T>(params uint[] keys) where T : class, ITableRecord, new()
    {
        byte[] bytes = [1, 0, 0, 0, .. keys.SelectMany(BitConverter.GetBytes), .. new byte[8192]];
        CTableManagerSys.Instance.Register<T>(typeof(T).Name, ETableType.eTType_Find_List_UniqueID, bytes);
        return CTableManagerSys.GetTableData<T>()!.Records[0];
    }
}
