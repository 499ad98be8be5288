-- Owns the script screens; see ScriptScreen.
UISystemMgr = {}

local screens = {}

local function callEach(hook, onlyOpen)
    for _, screen in ipairs(screens) do
        if screen[hook] and (screen:IsOpen() or not onlyOpen) then screen[hook](screen) end
    end
end

-- A module that has no script of its own is an empty table.
local function callModule(module, name)
    if module[name] then module[name]() end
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

function UISystemMgr.ChangeLanguage()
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
    callModule(ChangeMapLoadingSys, "Close")
end

function UISystemMgr.OpenMainUI()
    callModule(UIMainInterfaceNewSys, "StartAnim_OpenUI_CS")
end

function UISystemMgr.OpenCreateRoleUI()
    callModule(UITankCreateSys, "StartAnim_OpenUI_CS")
end
