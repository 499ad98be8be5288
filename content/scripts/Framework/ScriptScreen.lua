-- The base of the screens that are written as scripts:
--
--     local screen = ScriptScreen.Define("UIStoreSys", "Store/UI_Store")
--
--     function screen:OnOpen()
--         self:OnClick("Close", function() self:CloseUI() end)
--         self:OnEvent(EventId.ItemAdded, function() self:OnRefresh() end)
--     end
--
--     function screen:OnRefresh()
--         self:SetText("Title", Text(60001))
--     end
--
-- Hooks, all optional: OnInit (the tables have loaded), OnOpen (with the arguments of OpenUI), OnRefresh (after OnOpen and when
-- the language changes), OnUpdate (every frame while open), OnClose, OnClear (the session is over). A screen with outlastsMaps
-- set stays open when the map changes. What a screen loads, listens to or schedules ends when it closes.
import "DlgGuidGenerator"
import "EUIResLoadType"
import "Label"
import "Picture"
import "PointerListener"
import "SoundSystem"
import "UIResLoadMgr"
import "UITextureMgr"
import "UiRoot"

local CLICK_SOUND = 1

ScriptScreen = {}
ScriptScreen.__index = ScriptScreen

-- Makes the screen a global module. The client calls a module's functions without a receiver, so define those with a dot.
function ScriptScreen.Define(name, templatePath)
    local screen = setmetatable({ name = name, templatePath = templatePath }, ScriptScreen)
    function screen.StartAnim_OpenUI_CS(...) screen:OpenUI(...) end
    _G[name] = screen
    UISystemMgr.Register(screen)
    return screen
end

function ScriptScreen:IsOpen()
    return self.node ~= nil
end

-- Opens the screen afresh, closing it first if it is open.
function ScriptScreen:OpenUI(...)
    self:CloseUI()
    self.dialogId = self.dialogId or DlgGuidGenerator.GenerateID()
    self.cleanUps, self.timers = {}, {}
    self.node = self:Instantiate(self.templatePath, UiRoot.Current.Node)
    if self.OnOpen then self:OnOpen(...) end
    if self.OnRefresh and self:IsOpen() then self:OnRefresh() end
end

function ScriptScreen:CloseUI()
    if not self:IsOpen() then return end
    if self.OnClose then self:OnClose() end
    for _, cleanUp in ipairs(self.cleanUps) do cleanUp() end
    self.node.Active = false
    self.node:Destroy()
    self.node = nil
    UIResLoadMgr.Instance:DisposeAllUIResByDlgID(self.dialogId)
    UITextureMgr.Instance:DisposeAllTexsByDlgID(self.dialogId)
end

-- A new instance of a screen template under the parent.
function ScriptScreen:Instantiate(templatePath, parent)
    local template = UIResLoadMgr.Instance:GetUIUseResLoad(self.dialogId, EUIResLoadType.eUIResType_Prefab, templatePath, "")
    if not template then error(("%s: there is no screen template '%s'"):format(self.name, templatePath), 2) end
    local node = template:Instantiate(parent)
    node:ResetLocalPose()
    return node
end

-- A node of the screen by its path or its bare name. Here and below, a node itself will do in place of its name.
function ScriptScreen:Find(name)
    if type(name) ~= "string" then return name end
    return self.node:Find(name) or self.node:FindDescendant(name) or error(("%s has no node '%s'"):format(self.name, name), 2)
end

function ScriptScreen:Get(name, class)
    return self:Find(name):Get(class) or error(("%s: '%s' has no %s"):format(self.name, tostring(name), tostring(class)), 2)
end

function ScriptScreen:Show(name, isShown)
    self:Find(name).Active = isShown and true or false
end

function ScriptScreen:SetText(name, text)
    self:Get(name, Label).Text = text
end

function ScriptScreen:SetPicture(name, kind, pictureName)
    UITextureMgr.Instance:SetUITexToCtrl(self.dialogId, self:Get(name, Picture), kind, tostring(pictureName))
end

function ScriptScreen:PlayClick()
    SoundSystem.Instance:PlayUISoundByTableID(CLICK_SOUND)
end

function ScriptScreen:OnClick(name, handler)
    PointerListener.Of(self:Find(name)).onClick = function(node)
        self:PlayClick()
        handler(node)
    end
end

-- The children of the group are choices (UI/Parts/Choice), each named for its value. The handler gets that name.
function ScriptScreen:OnChoice(group, handler)
    for _, choice in each(self:Find(group).Children) do
        self:OnClick(choice, function() handler(choice.Name) end)
    end
end

function ScriptScreen:ShowChoice(group, value)
    for _, choice in each(self:Find(group).Children) do
        choice:Find("Selected").Active = choice.Name == tostring(value)
    end
end

-- Sets the labels below a node from a table of texts by the labels' names.
function ScriptScreen:SetTexts(parent, texts)
    for name, text in pairs(texts) do self:SetText(self:Find(parent):FindDescendant(name), tostring(text)) end
end

function ScriptScreen:OnEvent(id, handler)
    self:WhenClosed(EventMgr.AddListener(id, handler))
end

function ScriptScreen:OnMessage(message, handler)
    self:WhenClosed(message:Listen(handler))
end

function ScriptScreen:WhenClosed(cleanUp)
    table.insert(self.cleanUps, cleanUp)
end

-- Runs the action once, after that much real time.
function ScriptScreen:After(seconds, action)
    table.insert(self.timers, { left = seconds, action = action })
end

function ScriptScreen:Tick(deltaTime, unscaledDeltaTime)
    local timers, node = self.timers, self.node
    local index = 1
    for _ = 1, #timers do
        local timer = timers[index]
        timer.left = timer.left - unscaledDeltaTime
        if timer.left > 0 then
            index = index + 1
        else
            table.remove(timers, index).action()
            if self.node ~= node then return end
        end
    end
    if self.OnUpdate then self:OnUpdate(deltaTime, unscaledDeltaTime) end
end
