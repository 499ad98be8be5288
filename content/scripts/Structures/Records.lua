local structure = require "Structures.Structure"

-- The host's class Rotations makes and applies these.
structure("Quaternion", { "x", "y", "z", "w" })
function Quaternion.New(x, y, z, w) return setmetatable({ x = x or 0, y = y or 0, z = z or 0, w = w or 1 }, Quaternion) end
function Quaternion.Get(q) return q.x, q.y, q.z, q.w end

local function components(a, b) return a.x, a.y, a.z, b.x, b.y, b.z end

structure("Ray", { "origin", "direction" })
function Ray.New(origin, direction) return setmetatable({ origin = origin, direction = direction }, Ray) end
function Ray.Get(ray) return components(ray.origin, ray.direction) end

structure("Bounds", { "center", "size" })
function Bounds.New(center, size) return setmetatable({ center = center, size = size }, Bounds) end
function Bounds.Get(bounds) return components(bounds.center, bounds.size) end

structure("Raycast", { "collider", "distance", "normal", "point" })
function Raycast.New(collider, distance, normal, point)
    return setmetatable({ collider = collider, distance = distance, normal = normal, point = point }, Raycast)
end

structure("Touch", { "fingerId", "phase", "position", "delta" })
function Touch.New(fingerId, phase, position, delta)
    return setmetatable({ fingerId = fingerId, phase = phase, position = position, delta = delta }, Touch)
end
