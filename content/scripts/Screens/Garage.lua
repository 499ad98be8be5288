-- The screen between battles: the player's tank, the choice of tank and mode, and the way into a battle.
import "FillTween"
import "Grid"
import "SceneMode"
import "Sprite"
import "eUITexType"

require "Screens.MessageBox"
local TankClass = require "Screens.Parts.TankClass"
local TankStand = require "Screens.Parts.TankStand"

local BATTLE_MAP = 11000
local MODES = { Team = SceneMode.eSceneMode_Bloddy, Flag = SceneMode.eSceneMode_Flag }

-- By the names of their rows. A bar shows a rating as a share of the best tank's.
local STATS = {
    Damage = { value = function(stats) return stats.damage end },
    Reload = { value = function(stats) return stats.reload / 1000 end, unit = TextId.Seconds, lessIsBetter = true },
    Health = { value = function(stats) return stats.health end },
    Armour = { value = function(stats) return stats.frontArmour end, unit = TextId.Millimetres },
    Speed = { value = function(stats) return stats.speed end, unit = TextId.KilometresAnHour },
}

local logOut = MessageBoxSys.Question(TextId.LogOut, TextId.LogOutQuestion, function() LocalPlayer():GameLogout() end)

local screen = ScriptScreen.Define("UIMainInterfaceNewSys", "Garage/UI_Garage")
screen.mode = "Team"

local function rating(stat, stats)
    return stat.lessIsBetter and 1 / stat.value(stats) or stat.value(stats)
end

local function shareOfBest(stat, stats)
    local best = 0
    for _, other in ipairs(TableMgr.TankStats:Rows()) do best = math.max(best, rating(stat, other)) end
    return rating(stat, stats) / best
end

-- The card that the guide points at: the tank that rewards the tutorial.
function screen.GetGuideCard()
    return screen:Get("Tanks/" .. UITankCreateSys.GetGiveTankID_CS(), PointerListener)
end

function screen:OnOpen()
    self.stand = TankStand.New(self)
    self:AddCards()

    -- The server has the last word on the tank: the card lights up when the player's new record arrives.
    self:OnChoice("Tanks", function(id) Messages.PickTank:Send { tank = tonumber(id) } end)
    self:OnChoice("Modes", function(mode) self:ChooseMode(mode) end)
    self:OnClick("Battle", function() Messages.JoinBattle:Send { map = BATTLE_MAP, mode = MODES[self.mode]:ToInt() } end)
    self:OnClick("Options", function() UIOptionFightSys:OpenUI() end)
    self:OnClick("LogOut", function() MessageBoxSys.Ask(logOut) end)
    self:OnEvent(EventId.UserDataChanged, function() self:OnRefresh() end)
    self:ChooseMode(self.mode)
    QuestListSys:OpenUI()
end

function screen:OnRefresh()
    local player = LocalPlayer()
    self:SetTexts("Profile", { Name = player:GetName(), Level = Text(TextId.Level, tostring(player:GetLevel())) })
    for _, tank in ipairs(TableMgr.Tanks:Rows()) do
        self:SetTexts("Tanks/" .. tank.id, { Name = Text(tank.nameText), Class = Text(TankClass.Of(tank).text) })
    end
    self:ShowTank(player:GetCardID())
end

function screen:AddCards()
    for _, tank in ipairs(TableMgr.Tanks:Rows()) do
        local card = self:Instantiate("Garage/TankCard", self:Find("Tanks"))
        card.Name = tostring(tank.id)
        self:SetPicture(card:Find("Picture"), eUITexType.eTexTypeTankBigIcons, tank.picture)
    end
    self:Get("Tanks", Grid):Reposition()
end

function screen:ChooseMode(mode)
    self.mode = mode
    self:ShowChoice("Modes", mode)
end

function screen:ShowTank(id)
    local tank, stats = TableMgr.Tanks:Find(id), TableMgr.TankStats:Find(id)
    self:ShowChoice("Tanks", id)
    self:Show("Details", tank and stats)
    if not (tank and stats) then return self.stand:Clear() end

    local class = TankClass.Of(tank)
    self.stand:Show(tank)
    self:Get("Details/ClassIcon", Sprite).SpriteName = class.sprite
    self:SetTexts("Details", { Name = Text(tank.nameText), Class = Text(class.text), Description = Text(tank.descriptionText) })
    for name, stat in pairs(STATS) do self:ShowStat(self:Find(name), stat, stats) end
end

function screen:ShowStat(row, stat, stats)
    local value = tostring(stat.value(stats))
    self:SetTexts(row, { Value = stat.unit and Text(stat.unit, value) or value })

    local fill = row:FindDescendant("Fill")
    local slide = fill:Get(FillTween)
    slide.From, slide.To = fill:Get(Sprite).FillAmount, shareOfBest(stat, stats)
    slide:Restart()
end
