-- A new account names its commander.
import "CUtilityLogic"
import "TextInput"
import "XmlReader"
import "gsMainCharacter"

local TankStand = require "Screens.Parts.TankStand"

local NAME_BYTES = 32
local NAME_TAKEN = 12 -- the server's reason

-- The tank that a new player drives in the tutorial, and the one that rewards it.
local FIRST_TANK, GIFT_TANK = 1000, 1001

local screen = ScriptScreen.Define("UITankCreateSys", "Role/UI_CreateRole")

function screen.GetShowTankID_CS() return FIRST_TANK end

function screen.GetGiveTankID_CS() return GIFT_TANK end

-- The text id of what is wrong with the name; nil for a good one.
local function faultOf(name)
    if name == "" then return TextId.NameMissing end
    if CUtilityLogic.IsStrOutOfBuf(name, NAME_BYTES) then return TextId.NameTooLong end
    if CUtilityLogic.CheckForbidWord(name) ~= name then return TextId.NameForbidden end
end

function screen:OnOpen()
    TankStand.New(self):Show(TableMgr.Tanks:Find(FIRST_TANK))

    self.input = self:Get("NameInput", TextInput)
    self.input.Changed = function() self:ShowFault(nil) end
    self.input.Submitted = function() self:Create() end
    self:OnClick("Create", function() self:Create() end)
    self:OnClick("Random", function() self:SuggestName() end)
    self:OnClick("Options", function() UIOptionFightSys:OpenUI() end)
    self:OnClick("Back", function() LocalPlayer():GameLogout() end)

    self:OnMessage(Messages.RoleReady, function() gsMainCharacter.sFirstCreate = true end)
    self:OnMessage(Messages.Refused, function(refusal)
        self:ShowFault(refusal.reason == NAME_TAKEN and TextId.NameTaken or TextId.RoleRefused)
    end)

    self.fault = nil
    self:SuggestName()
end

function screen:OnRefresh()
    self:SetText("Fault", self.fault and Text(self.fault) or "")
end

function screen:ShowFault(textId)
    self.fault = textId
    self:OnRefresh()
end

function screen:SuggestName()
    self.input.Value = XmlReader.Instance:GetRandomName(tonumber(CommonData.language))
end

function screen:Create()
    local name = self.input.Value
    self:ShowFault(faultOf(name))
    if not self.fault then Messages.CreateRole:Send { name = name } end
end
