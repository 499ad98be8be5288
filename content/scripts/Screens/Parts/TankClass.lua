-- What shows the class of a row of the tank table: TankClass.Of(tank).text, .sprite.
local TankClass = {}

local BY_NUMBER = {
    { text = TextId.LightTank, sprite = "ClassLight" },
    { text = TextId.MediumTank, sprite = "ClassMedium" },
    { text = TextId.HeavyTank, sprite = "ClassHeavy" },
    { text = TextId.TankDestroyer, sprite = "ClassDestroyer" },
}

local UNKNOWN = { text = 0, sprite = "" }

function TankClass.Of(tank)
    return tank and BY_NUMBER[tank.class] or UNKNOWN
end

return TankClass
