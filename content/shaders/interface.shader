// The widgets' batches: drawn in their order over whatever is there.
@name Interface
@queue 3000
@blend alpha
@two-sided
@no-depth-write
@no-depth-test
@default _Color 1 1 1 1
#include "unlit.glsl"
