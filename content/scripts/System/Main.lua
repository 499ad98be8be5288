-- The second start file: the modules, and the hooks that the host calls. The data tables load only after it has run.

require "Framework.CommonData"
require "Framework.EventMgr"
require "Framework.NetCmdHandle"
require "Framework.Messages"
require "Framework.TableMgr"
require "Framework.TextId"
require "Framework.UISystemMgr"
require "Framework.ScriptScreen"
require "System.Modules"

function Main()
    CommonData.Init()
end

function Update(deltaTime, unscaledDeltaTime)
    UISystemMgr.Update(deltaTime, unscaledDeltaTime)
end

function LateUpdate() end

function FixedUpdate() end
