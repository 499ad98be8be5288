// Light that is added to what lies behind it.
@name Fx/Glow
@queue 3000
@blend additive
@two-sided
@no-depth-write
#include "sprite.glsl"
