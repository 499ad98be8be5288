-- The data tables as the scripts see them, read from the cache on first use: TableMgr.Tanks:Find(1000), TableMgr.Tanks:Rows().
import "ByteBuffer"
import "ResourcePath"
import "UnPackTools"

local Layout = require "Framework.Layout"

local DataTable = {}
DataTable.__index = DataTable

local loaded = {}

local function load(dataTable)
    local path = ("%sTable/%s.bytes"):format(ResourcePath.sGetResourceCachePath(), dataTable.file)
    local reader = ByteBuffer.New(UnPackTools.UnpackBySevenZip(path))
    local count = reader:ReadUInt()
    local rowBytes = reader.Remaining / count
    local rows = {}
    for index = 1, count do rows[index] = dataTable.layout:Read(ByteBuffer.New(reader:ReadBytes(rowBytes))) end
    return rows
end

function DataTable:Rows()
    loaded[self] = loaded[self] or load(self)
    return loaded[self]
end

-- Nil when there is no such row.
function DataTable:Find(id)
    for _, row in ipairs(self:Rows()) do
        if row.id == id then return row end
    end
end

-- The columns after the last one that a script needs are left off.
local function declare(file, columns)
    return setmetatable({ file = file, layout = Layout.New(columns) }, DataTable)
end

TableMgr = {
    Maps = declare("tankclientmap", "id:u32 scene:text128 music:u32 width:i32 height:i32 radar:text128 nameText:u32"),
    Tanks = declare("New_TankMain", [[id:u32 nameText:u32 class:u32 country:u32 tier:u32 picture:u32 model:text128 shell:u32
        piercingShell:u32 piercingItem:u32 repair:u32 repairItem:u32 premium:u32 weight:u32 effectScale:u32 trackWidth:u32
        firstParts:text128 eliteParts:text128 descriptionText:u32]]),
    TankStats = declare("New_TankProperty", [[id:u32 nameText:u32 damage:u32 penetration:u32 criticalRate:u32 reload:u32
        health:u32 frontArmour:u32 sideArmour:u32 rearArmour:u32 frontRicochet:u32 sideRicochet:u32 rearRicochet:u32 speed:u32]]),
}

-- The client has read its own tables anew, so the files may have changed.
function TableMgr.LoadTable()
    loaded = {}
end
