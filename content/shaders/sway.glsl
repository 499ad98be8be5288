// Wind in the grass. The vertex alpha says how far a point is from the root.
#ifdef VERTEX
uniform vec4 _Dirction;
uniform float _WaveSpd;

vec3 swayedPosition()
{
    vec3 world = worldPosition();
    return world + _Dirction.xyz * Color.a * 0.4 * sin(Eye.w * _WaveSpd * 2.0 + (world.x + world.z) * 0.3);
}
#endif
