local structure = require "Structures.Structure"

-- Gives a vector class its arithmetic, component by component.
local function vector(name, fields)
    local class = structure(name, fields)

    local function combine(a, b, operation)
        local result = {}
        for _, field in ipairs(fields) do result[field] = operation(a[field], type(b) == "number" and b or b[field]) end
        return setmetatable(result, class)
    end

    local function add(a, b) return a + b end
    local function subtract(a, b) return a - b end
    local function multiply(a, b) return a * b end

    function class.__add(a, b) return combine(a, b, add) end
    function class.__sub(a, b) return combine(a, b, subtract) end
    function class.__div(a, divisor) return combine(a, 1 / divisor, multiply) end
    function class.__unm(a) return combine(a, -1, multiply) end

    function class.__mul(a, b)
        if type(a) == "number" then a, b = b, a end
        return combine(a, b, multiply)
    end

    function class.Dot(a, b)
        local sum = 0
        for _, field in ipairs(fields) do sum = sum + a[field] * b[field] end
        return sum
    end

    function class.Length(a) return math.sqrt(a:Dot(a)) end
    function class.Lerp(from, to, t) return from + (to - from) * math.max(0, math.min(t, 1)) end
end

vector("Vector2", { "x", "y" })
function Vector2.New(x, y) return setmetatable({ x = x or 0, y = y or 0 }, Vector2) end
function Vector2.Get(v) return v.x, v.y end

vector("Vector3", { "x", "y", "z" })
function Vector3.New(x, y, z) return setmetatable({ x = x or 0, y = y or 0, z = z or 0 }, Vector3) end
function Vector3.Get(v) return v.x, v.y, v.z end

vector("Vector4", { "x", "y", "z", "w" })
function Vector4.New(x, y, z, w) return setmetatable({ x = x or 0, y = y or 0, z = z or 0, w = w or 0 }, Vector4) end
function Vector4.Get(v) return v.x, v.y, v.z, v.w end

vector("Color", { "r", "g", "b", "a" })
function Color.New(r, g, b, a) return setmetatable({ r = r or 0, g = g or 0, b = b or 0, a = a or 1 }, Color) end
function Color.Get(c) return c.r, c.g, c.b, c.a end

-- From "#rrggbb" or "#rrggbbaa".
function Color.Parse(text)
    local function channel(at) return (tonumber(text:sub(at, at + 1), 16) or 255) / 255 end
    return Color.New(channel(2), channel(4), channel(6), channel(8))
end
