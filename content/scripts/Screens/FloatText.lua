-- Short texts that come and go by themselves, and the notice that the server has gone quiet. Neither takes a click.
import "Grid"

local POPUP_SECONDS = 2.6 -- as long as the template's fade
local MOST_POPUPS = 3

local screen = ScriptScreen.Define("FloatTextSys", "Common/UI_FloatText")
screen.outlastsMaps = true

function screen:OnOpen()
    self.popups = {}
    self.notice = self:Find("Reconnecting")
end

function screen:OnClear()
    self:CloseUI()
end

function screen:OnUpdate()
    if #self.popups == 0 and not self.notice.Active then self:CloseUI() end
end

function screen:EnsureOpen()
    if not self:IsOpen() then self:OpenUI() end
end

function screen:AddPopup(text)
    self:EnsureOpen()
    if #self.popups == MOST_POPUPS then self:RemoveOldest() end

    local popup = self:Instantiate("Common/Popup", self:Find("Popups"))
    table.insert(self.popups, popup)
    self:SetTexts(popup, { Text = text })
    self:Get("Popups", Grid):Reposition()
    self:After(POPUP_SECONDS, function()
        if self.popups[1] == popup then self:RemoveOldest() end
    end)
end

function screen:RemoveOldest()
    local popup = table.remove(self.popups, 1)
    popup.Active = false
    popup:Destroy()
    self:Get("Popups", Grid):Reposition()
end

function screen.CS_AddPopupText(textId) screen:AddPopup(Text(textId)) end

function screen.CS_AddPopupTextstr(text) screen:AddPopup(text) end

-- Called every frame for as long as the silence lasts.
function screen.CS_OpenReconnecting()
    screen:EnsureOpen()
    screen.notice.Active = true
end

function screen.CS_CloseReconnecting()
    if screen:IsOpen() then screen.notice.Active = false end
end
