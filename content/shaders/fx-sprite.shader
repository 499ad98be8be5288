// Smoke, fire and sparks.
@name Fx/Sprite
@queue 3000
@blend alpha
@two-sided
@no-depth-write
#include "sprite.glsl"
