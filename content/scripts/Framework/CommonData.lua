-- What all the scripts share.
import "CUtilityLogic"
import "MainSceneSys"
import "SaveDataSystem"

CommonData = {
    -- The saved setting's value: "1" Chinese, "2" English.
    language = "1",
}

function CommonData.Init()
    CommonData.SetCurLanguageType(SaveDataSystem.Instance:GetTargetSaveValue(SaveDataSystem.cSettingLanguage))
end

function CommonData.SetCurLanguageType(value)
    CommonData.language = value
end

function LocalPlayer()
    return MainSceneSys.Instance:GetMainCharacter()
end

-- The text of a language-table id, with the further arguments in place of its "{0}" or "%s" placeholders.
function Text(id, ...)
    local text = CUtilityLogic.GetCommon(id)
    if select("#", ...) == 0 then return text end
    return CUtilityLogic.FormatStringVar(CUtilityLogic.GetYuyanBaoDesc(text), ...)
end

-- There is no list of friends, so the scoreboard offers everyone.
function CommonData.IsFriend_CS(playerId)
    return false
end
