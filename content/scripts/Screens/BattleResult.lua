-- The end of a battle, in three acts: the verdict over the battlefield, the show of the best player, and everyone's scores.
import "CameraSys"
import "Grid"
import "Ink"
import "MainSceneSys"
import "Sprite"
import "Widget"

local TankClass = require "Screens.Parts.TankClass"

local VERDICT_SECONDS = 2.5
-- A show ends when its tank has arrived. A map without a show set never says so.
local LONGEST_SHOW_SECONDS = 7

local NO_CAMP = 0
local ROWS_A_SIDE = 5
local NO_SCORE = { kills = 0, deaths = 0, assists = 0, damage = 0, points = 0 }

local VICTORY = { text = TextId.Victory, ink = Ink.Accent }
local DEFEAT = { text = TextId.Defeat, ink = Ink.Enemy }
local DRAW = { text = TextId.Draw, ink = Ink.Text }

local screen = ScriptScreen.Define("BattleResultSys", "Result/UI_Result")

-- The server sends both lists ahead of the result, while this screen is still closed.
local roster, scores = {}, {}

Messages.MapChange:Listen(function() roster, scores = {}, {} end)
Messages.Roster:Listen(function(players) roster = players end)
Messages.Scores:Listen(function(lines)
    for _, line in ipairs(lines) do scores[line.id] = line end
end)

Messages.BattleOver:Listen(function(result)
    MainSceneSys.Instance.PropIsFightRealEnd = true
    UIOptionFightSys:CloseUI()
    MessageBoxSys.CS_ClearCells()
    screen:OpenUI(result.winner)
end)

local function scoreOf(player)
    return scores[player.id] or NO_SCORE
end

local function bestPlayer()
    for _, player in ipairs(roster) do
        if player.mvp ~= 0 then return player end
    end
end

-- The players of our side or of the other, the best first.
local function ranking(isOurSide)
    local players = {}
    for _, player in ipairs(roster) do
        if (player.camp == LocalPlayer():GetCampID()) == isOurSide then players[#players + 1] = player end
    end
    table.sort(players, function(a, b)
        if scoreOf(a).points ~= scoreOf(b).points then return scoreOf(a).points > scoreOf(b).points end
        if a.mvp ~= b.mvp then return a.mvp > b.mvp end
        return a.id < b.id
    end)
    return players
end

function screen:OnOpen(winner)
    self.verdict = winner == NO_CAMP and DRAW or winner == LocalPlayer():GetCampID() and VICTORY or DEFEAT
    self:Play("Verdict")
    self:After(VERDICT_SECONDS, function() self:StartShow() end)
    self:OnClick("Skip", function() self:ShowScores() end)
    self:OnClick("Leave", function() Messages.LeaveBattle:Send { map = MainSceneSys.Instance.PropMapID } end)
end

function screen:OnRefresh()
    for _, act in ipairs { "Verdict", "Scores" } do
        self:SetText(act .. "/Word", Text(self.verdict.text))
        for _, part in ipairs { "/Word", "/Glow", "/Rule" } do self:Get(act .. part, Widget).Ink = self.verdict.ink end
    end
end

function screen:OnUpdate()
    if self.act == "Show" and MainSceneSys.Instance:IsMvpShowEnd() then self:ShowScores() end
end

function screen:Play(act)
    self.act = act
    for _, node in each(self.node.Children) do node.Active = node.Name == act end
end

function screen:StartShow()
    -- The player may have ended the battle as a wreck, in grey.
    CameraSys.Instance:NormalScreen()
    local best = bestPlayer()
    if not best then return self:ShowScores() end

    self:FillLine(self:Find("Show/Plate"), best)
    self:Play("Show")
    MainSceneSys.Instance:ShowMVPTank(best.id)
    self:After(LONGEST_SHOW_SECONDS, function() self:ShowScores() end)
end

-- The show's set stays as the backdrop, and goes with the map.
function screen:ShowScores()
    if self.act == "Scores" then return end
    self:Play("Scores")
    self:FillSide("Friends", ranking(true))
    self:FillSide("Enemies", ranking(false))
end

function screen:FillSide(side, players)
    local rows, kills = self:Find(side):Find("Rows"), 0
    for rank, player in ipairs(players) do
        kills = kills + scoreOf(player).kills
        if rank <= ROWS_A_SIDE then
            local row = self:Instantiate("Result/ScoreRow", rows)
            row.Name = tostring(player.id)
            self:FillLine(row, player)
            self:Show(row:Find("Own"), player.id == LocalPlayer():GetID())
            self:Show(row:Find("Best"), player.mvp ~= 0)
        end
    end
    self:Get(rows, Grid):Reposition()
    self:SetTexts(side, { Total = kills })
end

-- The best player's plate and the rows of the table have the same labels.
function screen:FillLine(line, player)
    local tank, score = TableMgr.Tanks:Find(player.tank), scoreOf(player)
    self:Get(line:Find("ClassIcon"), Sprite).SpriteName = TankClass.Of(tank).sprite
    self:SetTexts(line, {
        Name = player.name,
        Tank = tank and Text(tank.nameText) or "",
        Kills = score.kills,
        Deaths = score.deaths,
        Assists = score.assists,
        Damage = score.damage,
    })
end
