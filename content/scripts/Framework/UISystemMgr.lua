-- Owns the script screens; see ScriptScreen.
import "Label"
import "UiRoot"

UISystemMgr = {}

local screens = {}

local function callEach(hook, onlyOpen)
    for _, screen in ipairs(screens) do
        if screen[hook] and (screen:IsOpen() or not onlyOpen) then screen[hook](screen) end
    end
end

function UISystemMgr.Register(screen)
    screens[#screens + 1] = screen
end

function UISystemMgr.Update(deltaTime, unscaledDeltaTime)
    for _, screen in ipairs(screens) do
        if screen:IsOpen() then screen:Tick(deltaTime, unscaledDeltaTime) end
    end
end

-- The data tables and the common packages have loaded.
function UISystemMgr.InitMgr()
    callEach("OnInit")
end

-- The client's own screens follow too, as far as their labels name their texts.
function UISystemMgr.ChangeLanguage()
    for _, label in each(UiRoot.Current.Node:GetAllInChildren(Label, true)) do label:Retranslate() end
    callEach("OnRefresh", true)
end

-- A map is being left.
function UISystemMgr.CloseAllUISystem()
    for _, screen in ipairs(screens) do
        if not screen.outlastsMaps then screen:CloseUI() end
    end
end

-- The session is over.
function UISystemMgr.ClearAllUISystem()
    UISystemMgr.CloseAllUISystem()
    callEach("OnClear")
end

function UISystemMgr.CloseLoading()
    ChangeMapLoadingSys:CloseUI()
end

function UISystemMgr.OpenMainUI()
    UIMainInterfaceNewSys:OpenUI()
end

function UISystemMgr.OpenCreateRoleUI()
    UITankCreateSys:OpenUI()
end
