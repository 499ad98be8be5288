-- The fields of a message or of a table's row, declared once and in order: Layout.New "id:u32 name:text32".
local Layout = {}
Layout.__index = Layout

local NUMBERS = { u8 = "Byte", u16 = "UShort", u32 = "UInt", i32 = "Int" }

local function parseField(name, kind)
    local width = tonumber(kind:match("^text(%d+)$"))
    local suffix = width and "String" or assert(NUMBERS[kind], "unknown field type: " .. kind)
    return { name = name, width = width, read = "Read" .. suffix, write = "Write" .. suffix }
end

function Layout.New(declaration)
    local layout = setmetatable({}, Layout)
    for name, kind in declaration:gmatch("(%w+):(%w+)") do layout[#layout + 1] = parseField(name, kind) end
    return layout
end

function Layout:Read(reader)
    local record = {}
    for _, field in ipairs(self) do
        local read = reader[field.read]
        record[field.name] = field.width and read(reader, field.width) or read(reader)
    end
    return record
end

-- A field that the record lacks is written as zeros.
function Layout:Write(writer, record)
    for _, field in ipairs(self) do
        local write, value = writer[field.write], record[field.name]
        if field.width then write(writer, value or "", field.width) else write(writer, value or 0) end
    end
end

return Layout
