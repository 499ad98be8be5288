-- The saved settings, each of which takes effect as it is chosen. In a battle this is also the way out.
import "MainSceneSys"
import "SaveDataSystem"
import "Toggle"

require "Screens.MessageBox"

local OFF = "FALSE"

-- By the names of their rows, with the value that stands for "on".
local SWITCHES = {
    Music = { key = SaveDataSystem.cSettingMusic, on = "TRUE" },
    Sound = { key = SaveDataSystem.cSettingSound, on = "TRUE" },
    Announcer = { key = SaveDataSystem.cSettingFightBroad, on = "TRUE" },
    StartMovie = { key = SaveDataSystem.cSettingStartMovie, on = "1" },
}

-- By the names of their rows. The template names each choice for the value that it saves.
local CHOICES = {
    Language = SaveDataSystem.cSettingLanguage,
    Quality = SaveDataSystem.cSettingQuality,
    Steering = SaveDataSystem.cSettingStickMode,
    Reversing = SaveDataSystem.cSettingBackMode,
}

local screen = ScriptScreen.Define("UIOptionFightSys", "Options/UI_Options")

local leaveBattle = MessageBoxSys.Question(TextId.LeaveBattle, TextId.LeaveQuestion, function()
    Messages.LeaveBattle:Send { map = MainSceneSys.Instance.PropMapID }
end)

function screen:OnOpen()
    for row, setting in pairs(SWITCHES) do self:BindSwitch(self:Find(row):Find("Switch"), setting) end
    for row, key in pairs(CHOICES) do self:BindChoices(self:Find(row):Find("Choices"), key) end

    for _, name in ipairs { "Close", "Done" } do
        self:OnClick(name, function() self:CloseUI() end)
    end
    self:Show("Leave", MainSceneSys.Instance:IsInFightScene())
    self:OnClick("Leave", function() MessageBoxSys.Ask(leaveBattle) end)
end

function screen:BindSwitch(node, setting)
    local switch = self:Get(node, Toggle)
    switch.IsOn = SaveDataSystem.Instance:GetTargetSaveValue(setting.key) ~= OFF
    switch.Changed = function(isOn)
        SaveDataSystem.Instance:SaveTargetValue(setting.key, isOn and setting.on or OFF)
        self:PlayClick()
    end
end

function screen:BindChoices(group, key)
    self:ShowChoice(group, SaveDataSystem.Instance:GetTargetSaveValue(key))
    self:OnChoice(group, function(value)
        self:ShowChoice(group, value)
        SaveDataSystem.Instance:SaveTargetValue(key, value)
    end)
end
