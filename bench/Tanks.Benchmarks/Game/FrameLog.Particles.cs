/*
 * Estimates how much of the screen particles fill, by projecting each particle's square onto the
 * main camera's view and adding up the shares for its system. EndFrame calls ListParticles with
 * the frame's starting second, and the rows gather in memory until Write has WriteParticles put
 * them out in one go. Sampling depends on Count having been called, as frames before it are
 * neither listed nor numbered.
 */
using System.Text;

namespace Tanks.Benchmarks;

internal sealed partial class FrameLog
{
    /// <summary>
    /// Set to write, beside the log (FILE.particles), every tenth counted frame's particle systems in the main camera's view: the
    /// effect and part, the material, the particles, the share of the view that their squares cover (summed, each clipped to the
    /// view), the same weighted by each one's alpha, and the particles whose square covers a whole view or more.
    /// </summary>
    public const string ParticlesVariable = "TANKS_FRAME_LOG_PARTICLES";

    private readonly bool _particles = Environment.GetEnvironmentVariable(ParticlesVariable) is { Length: > 0 };
    private readonly StringBuilder _particleLines = new();
    private int _particleFrames;

    private void ListParticles(double second)
    {
        // The counter moves only when the listing is on and the frame is counted; a tenth frame
        // without a main camera is skipped, not made up for by the next.
        if (!_particles || !_counted || ++_particleFrames % 10 != 0 || Camera.Main is not { } camera) return;
        var toClip = camera.View * camera.Projection;
        var (eye, right, up) = (camera.Node.Position, camera.Node.Right, camera.Node.Up);
        foreach (var renderer in Scenes.FindAll<ParticleRenderer>())
        {
            if (!renderer.IsRunning || renderer.Node.Get<ParticleSystem>() is not { } system || system.Particles.IsEmpty) continue;
            var toWorld = system.WorldSpace ? Matrix4x4.Identity : renderer.Node.LocalToWorld;
            var scale = renderer.Node.WorldScale.X;
            var (count, covered, weighted, whole) = (0, 0.0, 0.0, 0);
            foreach (var particle in system.Particles)
            {
                var centre = Vector3.Transform(particle.Position, toWorld);
                var size = particle.Size * system.SizeOverLife.Evaluate(particle.Age) * scale;
                var alpha = system.ColorOverLife.Evaluate(particle.Age).A;
                alpha *= ParticleRenderer.Presence(alpha, size, Vector3.Distance(centre, eye));
                if (alpha <= 0) continue;
                // The bounds start inverted, so that the first corner in front of the eye narrows
                // them to itself.
                var (minX, minY, maxX, maxY) = (1f, 1f, -1f, -1f);
                var allBehind = true;
                foreach (var (x, y) in new[] { (-0.5f, -0.5f), (0.5f, -0.5f), (0.5f, 0.5f), (-0.5f, 0.5f) })
                {
                    var clip = Vector4.Transform(new Vector4(centre + right * (x * size) + up * (y * size), 1), toClip);
                    // Dividing by a W near or below zero would give a meaningless place, so such a
                    // corner stretches the bounds to the whole view. A square with only some
                    // corners behind the eye therefore counts as covering all of it.
                    if (clip.W <= 0.01f) { (minX, minY, maxX, maxY) = (-1, -1, 1, 1); continue; }
                    allBehind = false;
                    (minX, maxX) = (MathF.Min(minX, clip.X / clip.W), MathF.Max(maxX, clip.X / clip.W));
                    (minY, maxY) = (MathF.Min(minY, clip.Y / clip.W), MathF.Max(maxY, clip.Y / clip.W));
                }

                if (allBehind) continue;
                // Clip space runs from -1 to 1 both ways, an area of 4: x from -0.5 to 1.5 and y
                // from -1 to 0 give 1.5 * 1 / 4 = 0.375.
                var share = Math.Max(0, Math.Min(maxX, 1) - Math.Max(minX, -1)) * Math.Max(0, Math.Min(maxY, 1) - Math.Max(minY, -1)) / 4.0;
                if (share <= 0) continue;
                count++;
                covered += share;
                weighted += share * alpha;
                whole += share >= 0.999 ? 1 : 0;
            }

            if (count == 0) continue;
            var node = renderer.Node;
            var name = node.Parent is { } parent ? $"{parent.Name}/{node.Name}" : node.Name;
            _particleLines.AppendJoin('\t', Format(second), name, renderer.Material?.Name ?? "", count, Format(covered),
                Format(weighted), whole, Format(Vector3.Distance(node.Position, eye)));
            _particleLines.Append('\n');
        }
    }

    private void WriteParticles()
    {
        if (_particles)
            File.WriteAllText(_path + ".particles", "second\tsystem\tmaterial\tparticles\tcovered\tweighted\twhole\tdistance\n" + _particleLines);
    }
}
