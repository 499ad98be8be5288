/*
 * Extends the modelling script with two commands: picture creates the Snapshot, and show draws a
 * mesh named earlier into it. Compile runs the source and then emits the picture alone; the meshes
 * are not written out.
 */
using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>A ".portrait" puts a model's meshes together with <c>show</c>, and becomes a PNG of them on a clear ground.</summary>
internal sealed class PortraitCompiler : IAssetCompiler
{
    private static readonly Vector3 ToLight = new(0.55f, 0.8f, 0.35f);

    public string Extension => ".portrait";

    public void Compile(CompileContext context)
    {
        var script = new Script(context);
        script.RunSource();
        context.Emit(".png", (script.Picture ?? throw new InvalidDataException("has no \"picture\" line")).ToPng());
    }

    private sealed class Script : ModelScript
    {
        public Script(CompileContext context) : base(context)
        {
            Commands["picture"] = (arguments, _) => Picture = Frame(arguments);
            Commands["show"] = Show;
        }

        public Snapshot? Picture { get; private set; }

        private static Snapshot Frame(Arguments arguments)
        {
            var pixels = arguments.Pair("pixels");
            // Moves at to the origin, undoes the turn, scales, and shifts the origin to the middle
            // of the picture. With pixels=256,256 and width=4, one unit covers 64 pixels and at
            // lands on 128,128.
            var view = Matrix4x4.CreateTranslation(-arguments.Triple("at"))
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotations.Euler(arguments.Triple("turn"))))
                * Matrix4x4.CreateScale(pixels.X / arguments.Number("width"))
                * Matrix4x4.CreateTranslation(new Vector3(pixels / 2, 0));
            return new Snapshot((int)pixels.X, (int)pixels.Y, view, ToLight);
        }

        private void Show(Arguments arguments, Pen pen)
        {
            // Statements run in source order, so a show before the picture line has nothing to
            // draw on.
            var picture = Picture ?? throw new FormatException("the picture must come first");
            if (!Meshes.TryGetValue(arguments.Name(), out var mesh)) throw new FormatException("there is no such mesh");
            var placed = pen.Placed(arguments);
            picture.Draw(mesh.Build(), placed.Transform, placed.Color);
        }
    }
}
