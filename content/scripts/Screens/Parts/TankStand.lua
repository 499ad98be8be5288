-- The tank on show in the scene behind a screen. Dragging the screen's "Backdrop" takes the camera round it.
import "CameraSys"
import "EUIResLoadType"
import "PointerListener"
import "Scenes"
import "UIResLoadMgr"

local DEGREES_PER_PIXEL = 0.25

local TankStand = {}
TankStand.__index = TankStand

local function orbit(_, delta)
    CameraSys.Instance:AddCameraRotX(delta.x * DEGREES_PER_PIXEL)
    CameraSys.Instance:AddCameraRotY(-delta.y * DEGREES_PER_PIXEL)
end

local function holdCamera(_, isPressed)
    CameraSys.Instance:SetCameraPressing(isPressed)
end

-- The stand is cleared when the screen closes.
function TankStand.New(screen)
    local stand = setmetatable({ dialogId = screen.dialogId, node = Scenes.Find("TankStand") }, TankStand)
    local backdrop = screen:Get("Backdrop", PointerListener)
    backdrop.onDrag = orbit
    backdrop.onPress = holdCamera
    screen:WhenClosed(function() stand:Clear() end)
    return stand
end

-- Takes a row of the tank table; nil leaves the stand empty.
function TankStand:Show(tank)
    if tank == self.tank then return end
    self:Clear()
    if not tank or not IsAlive(self.node) then return end
    local file = tank.model .. ".prefab"
    local template = UIResLoadMgr.Instance:GetUIUseResLoad(self.dialogId, EUIResLoadType.eUIResType_Tank, file, tank.model)
    if not template then return end
    self.tank, self.model = tank, template:Instantiate(self.node)
    self.model:ResetLocalPose()
end

function TankStand:Clear()
    if IsAlive(self.model) then self.model:Destroy() end
    self.tank, self.model = nil, nil
end

return TankStand
