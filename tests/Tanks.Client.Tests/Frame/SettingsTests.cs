/*
 * Checks that saved settings survive a restart, reach the server and reach the scripts.
 * SaveDataSystem takes its values as text, and a save also puts the value into effect, which the
 * tests observe in Quality, in sent messages or in the language of the texts.
 */
namespace Tanks.Client.Tests.Frame;

public class SettingsTests
{
    private static SaveDataSystem Settings => SaveDataSystem.Instance;

    [Fact]
    public void Settings_are_applied_again_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("tanks-settings-");
        using (TestClient.Start(new ClientOptions { Language = ELanguageType.Lan_English }, folder.FullName))
        {
            Assert.Equal(20, Quality.ShadowDistance);
            Assert.True(Settings.IsFirstInSDKAndChange());
            Settings.SaveTargetValue(SaveDataSystem.cSettingQuality, "3");
            Settings.SaveTargetValue(SaveDataSystem.cSettingBackMode, "2");
            Settings.SaveTargetValue(SaveDataSystem.cSettingSound, "false");
        }

        // This start gets the same data folder but no language option, so English can come only
        // from what the first client stored. The first client is already disposed of, and its
        // quality of "3" now gives a shadow distance of 60 in place of 20.
        using (TestClient.Start(dataFolder: folder.FullName))
        {
            Assert.False(Settings.IsFirstInSDKAndChange());
            Assert.Equal((ShadowResolution.High, 60), (Quality.ShadowResolution, Quality.ShadowDistance));
            Assert.Equal(ELanguageType.Lan_English, AllCommonData.CurLanguage);
            Assert.True(HandleControlSys.Instance.PropIsStickBackNormal);
            Assert.Equal(("false", 1), (Settings.GetTargetSaveValue(SaveDataSystem.cSettingSound), MX_FX_SYSTEM.SFXVolume));
        }

        folder.Delete(recursive: true);
    }

    [Fact]
    public void The_stick_mode_goes_to_the_server_whenever_it_is_applied()
    {
        using var client = TestClient.Start();
        var sent = FrameTesting.TapSent();
        Settings.SaveTargetValue(SaveDataSystem.cSettingStickMode, "1");
        Assert.Empty(sent);

        // Saving "1" sent nothing, but this call sends it although the value is the same. The next
        // saves send 2 for "2" and 2 again for "7", so an unsupported mode goes out as 2.
        Settings.SetTargetValueNoCmpSame(SaveDataSystem.cSettingStickMode, "1");
        Settings.SaveTargetValue(SaveDataSystem.cSettingStickMode, "2");
        Settings.SaveTargetValue(SaveDataSystem.cSettingStickMode, "7");
        Assert.Equal(["41:1", "41:2", "41:2"], sent.Cast<stSetTiliDataClientCmd>().Select(cmd => $"{cmd.type}:{cmd.dwTili}"));
    }

    [Fact]
    public void A_change_of_language_reaches_the_texts_and_the_scripts()
    {
        using var client = TestClient.Start();
        var chinese = CUtilityLogic.GetCommon(900);
        Settings.SaveTargetValue(SaveDataSystem.cSettingLanguage, "2");
        Assert.NotEqual(chinese, CUtilityLogic.GetCommon(900));
        Assert.Equal(["2", CUtilityLogic.GetCommon(900)], client.Lua("return CommonData.language, Text(900)"));
        Assert.Empty(client.Errors);
    }
}
