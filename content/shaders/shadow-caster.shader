// Only the depth, as the sun sees it.
@name World/ShadowCaster

#ifdef VERTEX
void main() { gl_Position = toClip(worldPosition()); }
#else
void main() { }
#endif
