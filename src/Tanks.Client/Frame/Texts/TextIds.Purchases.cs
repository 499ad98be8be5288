namespace Tanks.Client.Frame;

// The pieces of the questions before a purchase of extra daily counts.
public static partial class TextIds
{
    public const int BuyShopItem = 10051;
    public const int BuyGoldFor = 28212;
    public const int BuySkillPoints = 28213;
    public const int BuyBoughtToday = 28214;
    public const int BuyTimes = 28215;
    public const int BuyArenaChallenges = 28216;
    public const int BuyTimesOf = 28217;
    public const int BuyStamina = 28218;
}
