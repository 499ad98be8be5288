/*
 * Checks how the new-player guide saves its progress and resumes from the word the server sends.
 * The constructor supplies a small table; the tests then send a word, start guides or click
 * through them, and read what the client sent back with TakeSent. A save goes out as two values:
 * the packed word, then the step id, or uint.MaxValue for a guide outside the main line.
 */
namespace Tanks.Client.Tests.Quest;

public class GuideProgressTests : GuideRig
{
    private const uint FixBox = 100002, MemberSkill = 100004;

    public GuideProgressTests() =>
        UseTable(Row(500), Row(90001), Row(510, save: 500), Row(90002), Row(520, save: 20000), Row(FixBox), Row(MemberSkill));

    [Fact]
    public void Each_step_is_saved_and_later_words_do_not_move_the_line()
    {
        // UseTable has already built the lines, so this second table event must not double their
        // steps.
        Guide.BuildLines(new CGameEvent(ESysEvent.TableLoaded));
        SendWord(Word(500, 0, 5));
        Assert.Equal([Word(500, 1, 5), 500], TakeSent());

        Client.Click("AnyClick");
        Assert.Equal([Word(500, 1, 5), 510], TakeSent());
        SendWord(Word(500, 1, 5));
        Assert.Empty(TakeSent());
        // This word is ahead of the step on screen (520 against 510), yet the running line keeps
        // its place.
        SendWord(Word(520, 1, 5));
        Assert.Equal(510u, Shown);

        Client.Click("AnyClick");
        Client.Click("AnyClick");
        // Step 520 carries save value 20000, so showing it stores 20000; the click after it only
        // closes the overlay.
        Assert.Equal([Word(20000, 1, 5), 520], TakeSent()[^2..]);
        Assert.False(Overlay.IsOpen);
    }

    [Fact]
    public void The_research_line_starts_on_top_and_keeps_its_own_byte()
    {
        SendWord(Word(20000));
        Guide.ExcuteResearchGuide();
        var panel = Client.Find("UINewUserGuide").Get<Panel>()!;
        Assert.Equal((90001u, 5000), (Shown, panel.Depth));

        Client.Click("AnyClick");
        Assert.Equal((90002u, 3000), (Shown, panel.Depth));
        Assert.Equal([Word(20000, 1), uint.MaxValue, Word(20000, 2), uint.MaxValue], TakeSent());
    }

    [Fact]
    public void A_one_off_guide_is_shown_once_and_saves_nothing_before_the_word_has_come()
    {
        Guide.ExcuteFixBox();
        Assert.Equal(FixBox, Shown);
        Assert.Empty(TakeSent());
        Client.Click("AnyClick");

        SendWord(Word(20000, 50, 4));
        Guide.ExcuteMemberSkill();
        Assert.False(Overlay.IsOpen);
        // The bit for this guide joins the one already set, 4 + 2 = 6, and the second call finds
        // it set and sends nothing.
        Guide.ExcuteFixBox();
        Guide.ExcuteFixBox();
        Assert.Equal([Word(20000, 50, 6), uint.MaxValue], TakeSent());
    }

    [Fact]
    public void Nothing_replays_after_skipping_and_a_line_without_a_position_just_ends()
    {
        Overlay.ShowGuideByID(500);
        Client.Click("AnyClick");
        Assert.False(Overlay.IsOpen);

        SendWord(Word(500));
        TakeSent();
        Guide.SkipAllGuide();
        Guide.ExcuteResearchGuide();
        Guide.ExcuteMainGuide();
        Guide.NextStep(500);
        Assert.Equal([Word(20000, 50, 255), 20000], TakeSent());
        Assert.False(Overlay.IsOpen);
    }

    [Fact]
    public void The_preference_switches_every_guide_off()
    {
        Preferences.SetInt("IsCloseNewGuide", 1);
        // The system is started again so that it runs with the preference set.
        Guide.RemoveAllEvents();
        Guide.SysInitial();
        // A word of 0 would otherwise take the player into the tutorial battle, hence the check
        // for the main city below.
        SendWord(0);
        Guide.ExcuteResearchGuide();
        Guide.ExcuteFixBox();

        Assert.Equal((true, false), (MainSceneSys.Instance.IsInMainCity(), Overlay.IsOpen));
        Assert.Empty(TakeSent());
    }
}
