-- Routes the server's messages to the scripts that want them, and sends those that the scripts build.
import "ByteBuffer"
import "CGameTime"
import "NetSys"

local router = require("Framework.Router").New()

-- Command (1), sequence (4), parameter (1), time stamp (4).
local HEADER_BYTES = 10

local function keyOf(command, parameter)
    return command * 256 + parameter
end

NetCmdHandle = {}

-- The handler gets a ByteBuffer of its own that stands at the first field after the header. Returns a function that removes it.
function NetCmdHandle.AddHandler(command, parameter, handler)
    return router:Add(keyOf(command, parameter), handler)
end

-- The optional function writes the message's fields into the ByteBuffer that it is given.
function NetCmdHandle.Send(command, parameter, writeFields)
    local writer = ByteBuffer.New()
    writer:WriteByte(command)
    writer:WriteUInt(0) -- the network system fills in the sequence
    writer:WriteByte(parameter)
    writer:WriteUInt(CGameTime.xtimeGetTime())
    if writeFields then writeFields(writer) end
    NetSys.Instance:SendCmdByByteArray(writer:ToBytes())
end

function NetCmdHandle.HandleCommond(bytes, command, parameter)
    for _, handler in ipairs(router:Handlers(keyOf(command, parameter))) do
        local reader = ByteBuffer.New(bytes)
        reader:ReadBytes(HEADER_BYTES)
        handler(reader)
    end
end
