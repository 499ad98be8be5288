-- Questions and notices that wait for an answer. The newest is shown; one that it covers comes back when it is answered.
--
-- A box is a table of text ids (title, body, confirm) and an onConfirm function. With canCancel it has a second button, and with
-- endsSession it stays until the player is back at the login.
import "Application"
import "CUtilityLogic"

local screen = ScriptScreen.Define("MessageBoxSys", "Common/UI_MessageBox")
screen.outlastsMaps = true

local boxes = {}

-- Keeps the boxes that pass the test, adds the new one if there is one, and shows the newest.
local function update(isKept, newBox)
    local shown, kept = boxes[#boxes], {}
    for _, box in ipairs(boxes) do
        if isKept(box) then kept[#kept + 1] = box end
    end
    kept[#kept + 1] = newBox
    boxes = kept

    if #boxes == 0 then
        screen:CloseUI()
    elseif boxes[#boxes] ~= shown then
        screen:OpenUI(boxes[#boxes])
    end
end

local function dismiss(box)
    update(function(other) return other ~= box end)
end

-- A box that asks before an action. The action's name is both its title and the caption of its button.
function screen.Question(action, question, onConfirm)
    return { title = action, body = question, confirm = action, onConfirm = onConfirm, canCancel = true }
end

-- A box that is already waiting comes to the front.
function screen.Ask(box)
    update(function(other) return other ~= box end, box)
end

function screen:OnOpen(box)
    local function confirm()
        dismiss(box)
        box.onConfirm()
    end

    self.box = box
    self:Show("Question", box.canCancel)
    self:Show("Acknowledge", not box.canCancel)
    self:OnClick("Confirm", confirm)
    self:OnClick("Acknowledge", confirm)
    self:OnClick("Cancel", function() dismiss(box) end)
end

function screen:OnRefresh()
    self:SetTexts("Window", { Title = Text(self.box.title), Body = Text(self.box.body) })
    self:SetTexts(self.box.canCancel and "Confirm" or "Acknowledge", { Caption = Text(self.box.confirm) })
end

function screen:OnClear()
    update(function() return false end)
end

local function sessionEnded(title, body)
    local function backToLogin() CUtilityLogic.ReturnGameLogic() end
    return { title = title, body = body, confirm = TextId.BackToLogin, onConfirm = backToLogin, endsSession = true }
end

local disconnected = sessionEnded(TextId.Disconnected, TextId.DisconnectedReason)
local kicked = sessionEnded(TextId.Notice, TextId.Kicked)
local inOtherServer = sessionEnded(TextId.Notice, TextId.InOtherServer)
local quit = screen.Question(TextId.Quit, TextId.QuitQuestion, Application.Quit)

-- The client passes its question in Chinese; the language table has the same one in both languages.
function screen.SDKExit() screen.Ask(quit) end

function screen.SDKRelogin(textId) screen.Ask(sessionEnded(TextId.Notice, textId)) end

function screen.KickOutContent() screen.Ask(kicked) end

function screen.InOtherServer() screen.Ask(inOtherServer) end

function screen.DisMissContent() screen.Ask(disconnected) end

-- The server has answered after all.
function screen.CloseOneMsgBox() dismiss(disconnected) end

-- A map is being left, and the questions that were asked on it go with it.
function screen.CS_ClearCells()
    update(function(box) return box.endsSession end)
end
