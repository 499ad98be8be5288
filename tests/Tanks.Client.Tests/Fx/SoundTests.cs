/*
 * Checks the sound system and its managers by what a listener would hear. Tests start or switch
 * sounds, step frames, and compare the gain, clip name and id of the voices in Heard. The sound
 * system is reached through a static instance, so the constructor stops all sounds and clears the
 * pools before each test.
 */
namespace Tanks.Client.Tests.Fx;

public sealed class SoundTests : IDisposable
{
    private const uint BattleMusic = 2003;

    private readonly TestClient client = TestClient.Start();

    public SoundTests()
    {
        Sounds.StopAllSound();
        Sounds.ClearAllPool();
    }

    private static SoundSystem Sounds => SoundSystem.Instance;

    /// <summary>
    /// Gain has one part per ear, and a voice that is silent in both is dropped. A test that needs
    /// a voice to be gone, not just silent, has to ask AudioListener itself.
    /// </summary>
    private static Voice[] Heard => [.. AudioListener.Listen().ToArray().Where(voice => voice.Gain != Vector2.Zero)];

    public void Dispose() => client.Dispose();

    [Fact]
    public void Music_fades_in_is_not_restarted_by_its_own_row_and_gives_way_even_while_fading_in()
    {
        Sounds.PlayBgmByTableID(SoundIds.LoginMusic);
        client.Step(16);
        var first = Assert.Single(Heard);
        Assert.Equal(0.25f, first.Gain.X, 0.01f);

        Sounds.PlayBgmByTableID(SoundIds.LoginMusic);
        client.Step();
        // An unchanged voice id shows that the second request did not restart the music.
        Assert.Equal(first.Id, Assert.Single(Heard).Id);

        Sounds.PlayBgmByTableID(BattleMusic);
        client.Run(200);
        Assert.Equal("battle", NameOf(Assert.Single(Heard)));
    }

    [Fact]
    public void Music_asked_for_while_it_is_off_plays_when_it_is_switched_on()
    {
        Sounds.EnableSound(false);
        Sounds.PlayBgmByTableID(BattleMusic);
        client.Step(3);
        Assert.Empty(Heard);
        Sounds.EnableSound(true);
        // One step is enough to reach the exact gain of 0.5, so music that is switched back on
        // does not fade in.
        client.Step();
        Assert.Equal(("battle", 0.5f, true), Heard.Select(voice => (NameOf(voice), voice.Gain.X, voice.Loop)).Single());
    }

    [Fact]
    public void Scripts_can_play_the_login_music()
    {
        client.Lua("import 'SoundSystem' SoundSystem.Instance:PlayBgmByTableID(SoundSystem.cLoginUISoundID)");
        client.Step(3);
        Assert.Equal("garage", NameOf(Assert.Single(Heard)));
    }

    [Fact]
    public void The_switches_work_before_the_system_has_started()
    {
        // This instance is built by hand and is not started, so the switches must work on its bare
        // state.
        var early = new SoundSystem();
        early.EnableSound(false);
        early.EnableSound(true);
        early.EnableFightSound(false);
        early.EnableSfxSound(false);
        Assert.Equal((false, false), (early.IsEnableFightSound(), early.IsEnableSfcSound()));
    }

    [Fact]
    public void A_queued_piece_starts_exactly_where_the_one_before_ends()
    {
        var music = new SceneObject().Add<BgSoundMgrMono>();
        music.PlaySound("UISound/own_death_1", 1, 0, 0, loop: false);
        music.PlaySound("UISound/own_death_2", 1, 0, 0, loop: false);
        client.Run(2);
        var (first, second) = (Heard[0], Heard[1]);
        // The first voice's position less its clip length is the time since its end, negative
        // while it still plays. The second must show the same value, or there is a gap or an
        // overlap: 2 s into a clip of 2.5 s, both are -0.5.
        Assert.Equal(first.Position - first.Clip.Length, second.Position, 0.001f);
        client.Run(3);
        Assert.Empty(music.Node.GetAll<AudioSource>());
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, false)]
    public void The_switches_gate_clicks_and_battle_cues(bool effects, bool battle, bool clickPlays, bool cuePlays)
    {
        Sounds.EnableSfxSound(effects);
        Sounds.EnableFightSound(battle);
        // An id of 0 means that nothing was played. Clicks need only the effects switch, battle
        // cues need both.
        Assert.Equal((clickPlays, cuePlays), (Sounds.PlayUISoundBtnClick() != 0, Sounds.PlayUISoundByTableID(5001) != 0));
    }

    [Fact]
    public void Ten_sounds_play_at_once_and_neither_stopped_nor_unloadable_ones_hold_a_place()
    {
        // Twelve failures are more than the ten places, so if a failed request kept its place, the
        // round below could not start ten sounds.
        for (int i = 0; i < 12; i++) Assert.Equal(0u, Sounds.PlayUISfxSound("no_such_clip", 1, 0, 0, loop: false));
        for (int round = 0; round < 2; round++)
        {
            // Ten requests get consecutive ids and the eleventh gets 0.
            uint[] ids = [.. Enumerable.Range(0, 11).Select(_ => Sounds.PlayUISfxSound("click", 1, 0, 0, loop: true))];
            Assert.Equal((ids[0] + 9, 0u), (ids[9], ids[10]));
            client.Step();
            Assert.Equal(10, Heard.Length);

            Sounds.StopSfxByID(ids[3], 0);
            // The tuple is evaluated from left to right, so nine voices are counted before the
            // close sound takes the free place. Its id follows ids[9] directly, which shows that
            // the refused request used up no id.
            Assert.Equal((9, ids[9] + 1), (Heard.Length, Sounds.PlayUISoundClose()));
            // Stopping everything must give back all ten places, which the second round proves.
            Sounds.StopSfx(0);
        }
    }

    [Fact]
    public void A_fade_out_finishes_after_its_manager_has_stopped()
    {
        Sounds.PlayUISfxSound("click", 1, 0, 0, loop: true);
        client.Step();
        Sounds.StopSfx(1);
        client.Step(15);
        // Fifteen of the fade's 30 frames have passed, so half the gain is left.
        Assert.Equal(0.5f, Assert.Single(Heard).Gain.X, 0.01f);
        client.Step(16);
        Assert.Equal(0, AudioListener.Listen().Length);
    }

    [Fact]
    public void A_given_clip_plays_at_half_volume_fades_before_its_end_and_stops_by_its_plain_name()
    {
        var effects = new SceneObject().Add<SFXSoundMgrMono>();
        // 200 samples at 100 a second last 2 seconds, so a fade-out of 1 begins halfway. After 29
        // frames the gain is still 0.5; after 46, or 1.53 s, it is about 0.23, within the
        // tolerance around 0.25.
        effects.PlaySound(new AudioClip(new short[200], 100) { Name = "horn.cache" }, 1, 0, fadeout: 1, loop: false);
        client.Step(29);
        Assert.Equal(0.5f, Assert.Single(Heard).Gain.X);
        client.Step(17);
        Assert.Equal(0.25f, Assert.Single(Heard).Gain.X, 0.02f);
        effects.StopByName("horn", 0);
        Assert.Empty(Heard);
    }

    [Fact]
    public void An_engine_crosses_over_as_it_speeds_up_and_falls_silent_with_distance()
    {
        var engine = StartEngine();
        for (int i = 0; i < 30; i++)
        {
            engine.SetMoveModeToSoundVolume(EMoveDir.EMD_Forward, EMoveAddMode.EMAM_AddSpeed);
            client.Step();
        }

        var voice = Assert.Single(Heard);
        Assert.Equal("heavy_move", NameOf(voice));
        Assert.Equal(0.64f * CTableManagerSys.GetSoundRecord(1202)!.mVolume, voice.Gain.X, 0.01f);
        // No step follows the move, so the gain has to be worked out from the distance at the
        // moment of listening.
        engine.Node.Position += new Vector3(0, 0, 21);
        Assert.Empty(Heard);
    }

    [Fact]
    public void An_engine_follows_the_switch_also_while_its_tank_is_hidden()
    {
        var engine = StartEngine();
        foreach (bool on in (bool[])[false, true])
        {
            client.Step();
            // The switch changes while the engine's object is inactive, so the engine has to pick
            // up the new state once it is active again. Off comes before on because the engine
            // starts out audible.
            engine.Node.Active = false;
            Sounds.EnableSfxSound(on);
            client.Step();
            engine.Node.Active = true;
            client.Step();
            Assert.Equal(on ? 1 : 0, Heard.Length);
        }
    }

    private static string NameOf(Voice voice) => voice.Clip.Name.Split('.')[0];

    private static TankSoundMgrMono StartEngine()
    {
        var ears = Camera.Main ?? new SceneObject { Tag = Camera.MainTag }.Add<Camera>();
        // The engine starts at the camera's position, so distance takes nothing from its volume.
        var engine = new SceneObject { Position = ears.Node.Position }.Add<TankSoundMgrMono>();
        engine.InitTankSoundByType(ETankType.EType_Heavy);
        return engine;
    }
}
