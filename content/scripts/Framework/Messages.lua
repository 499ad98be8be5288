-- The messages that the scripts send or listen to:
--
--     Messages.PickTank:Send { tank = 1000 }
--     Messages.BattleOver:Listen(function(result) print(result.winner) end)
local Layout = require "Framework.Layout"

local Message = {}
Message.__index = Message

function Message:Send(record)
    NetCmdHandle.Send(self.command, self.parameter, function(writer) self.layout:Write(writer, record or {}) end)
end

-- Returns a function that removes the handler again.
function Message:Listen(handler)
    return NetCmdHandle.AddHandler(self.command, self.parameter, function(reader) handler(self:Read(reader)) end)
end

function Message:Read(reader)
    if not self.isList then return self.layout:Read(reader) end
    local records = {}
    for index = 1, reader:ReadUShort() do records[index] = self.layout:Read(reader) end
    return records
end

local function single(command, parameter, fields)
    return setmetatable({ command = command, parameter = parameter, layout = Layout.New(fields or "") }, Message)
end

-- A count, and that many records.
local function list(command, parameter, fields)
    local message = single(command, parameter, fields)
    message.isList = true
    return message
end

Messages = {
    -- To the server.
    PickTank = single(11, 4, "tank:u16"),
    CreateRole = single(24, 2, "name:text32 profession:u8 kind:u8 country:u16 sex:u8"),
    JoinBattle = single(51, 4, "map:u16 mode:u8"),
    LeaveBattle = single(51, 15, "map:u16"),
    -- A change of one relation; op 0 adds, and relation 0 is a friend.
    Relation = single(25, 3, "op:u8 name:text32 relation:u8 interact:u8 online:u8 player:u32 level:u8 power:u32 portrait:u16"),

    -- From the server. Fields after the last one that a script needs are left off, except in a list.
    Refused = single(1, 3, "reason:u8"),
    MapChange = single(3, 28),
    Roster = list(5, 79, "id:u32 account:u32 name:text32 grade:u8 camp:u8 tank:u32 flag:u8 level:u8 vip:u8 mvp:u8 team:u32"),
    BattleOver = single(5, 82, "winner:u8"),
    Scores = list(5, 89, [[id:u32 damage:u32 damageTaken:u32 kills:u16 assists:u16 spotted:u16 deaths:u8 flagTime:u32 idle:u8
        points:u16 secondPoints:u16]]),
    RoleReady = single(24, 1),
}
