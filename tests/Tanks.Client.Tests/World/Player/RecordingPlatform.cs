/*
 * Takes the place of the platform plug-in inside the SDKManager singleton, so that a test can
 * compare the calls the game makes, in their order, as plain strings.
 */
using System.Reflection;

namespace Tanks.Client.Tests.World;

/// <summary>A platform plug-in that keeps the reports and payments that it is handed, their arguments joined by bars.</summary>
public sealed class RecordingPlatform : SDKBasePlugin
{
    public List<string> Calls { get; } = [];

    public static RecordingPlatform Install()
    {
        var platform = new RecordingPlatform();
        // The field is private, so it is set by reflection: after a rename GetField returns null
        // and this line throws. The plug-in stays in the singleton until another one replaces it.
        typeof(SDKManager).GetField("mCurUseSDKPlugin", BindingFlags.Instance | BindingFlags.NonPublic)!
            .SetValue(SDKManager.Instance, platform);
        return platform;
    }

    public override void SetRoleData(string state, string id, string name, string level, string money, string step) =>
        Calls.Add(string.Join('|', state, id, name, level, money, step));

    public override void SDKPay(
        string zone, string zoneName, string product, string title, string text, string money, string id, string name,
        string level, string vip) =>
        Calls.Add(string.Join('|', zone, zoneName, product, title, text, money, id, name, level, vip));
}
