/*
 * Each test starts its own client and drives widgets from outside: one through a Lua handler that
 * the pointer and game code both raise, the other through the language table and a byte limit.
 */
namespace Tanks.Client.Tests.Ui;

public sealed class ScriptedWidgetTests
{
    [Fact]
    public void A_click_handler_that_a_script_set_is_raised_by_the_pointer_and_by_the_game()
    {
        using var client = TestClient.Start();
        var node = new SceneObject("Scripted", UiRoot.Current!.Node);
        node.Add(new Panel { Depth = 9000 });
        LuaScriptMgr.Instance.lua.Globals["listener"] = node.Add<PointerListener>();
        client.Lua("clicks = ''; listener.onClick = function(node) clicks = clicks .. node.Name end");

        // One handler, two routes: the pointer and a direct call, so the name is appended twice.
        client.Click(node);
        node.Get<PointerListener>()!.onClick!(node);

        Assert.Equal(["ScriptedScripted"], client.Lua("return clicks"));
    }

    [Fact]
    public void Widgets_get_their_texts_and_byte_counts_from_the_game()
    {
        using var client = TestClient.Start();
        var label = new SceneObject().Add(new Label { mLanguageID = 901 });
        var input = new SceneObject().Add(new TextInput { Validation = InputValidation.MaxBytesLimit, maxBytes = 6 });
        // Counted in characters, these five would fit the limit of six; the last is cut because
        // bytes are counted.
        input.Value = "abcDE";
        client.Step();

        Assert.Equal(("确定", "abcD"), (label.Text, input.Value));
    }
}
