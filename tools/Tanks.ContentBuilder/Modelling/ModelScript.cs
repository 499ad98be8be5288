/*
 * Interprets statements against a Pen, which holds the scope, transform and mesh in force.
 * RunSource reads the source file, Run looks each statement up as a part or else a command, and
 * commands with a block call Run again with a pen derived from theirs. BuildMesh puts a new mesh
 * on the pen for its block and records it in Meshes, which EmitMeshes writes out, so RunSource has
 * to come first. Derived classes extend the language through Commands and Block.
 */
using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>Runs the modelling language that docs/modelling.md describes: values, parts, repetition, shapes and meshes.</summary>
internal class ModelScript
{
    private const int DeepestNesting = 64;

    private readonly CompileContext _context;
    /// <summary>
    /// Starts and ends with a slash; RunFile resolves relative paths against it.
    /// </summary>
    private string _folder;
    private int _depth;

    public ModelScript(CompileContext context)
    {
        _context = context;
        _folder = "/" + FolderOf(context.SourcePath);
        Commands = new()
        {
            ["use"] = (arguments, pen) => RunFile(arguments.First().ToString(), pen),
            ["let"] = Let,
            ["part"] = Define,
            ["group"] = (arguments, pen) => Run(arguments.Body, pen.Placed(arguments)),
            ["if"] = If,
            ["mirror"] = Mirror,
            ["repeat"] = Repeat,
            ["each"] = Each,
            ["mesh"] = BuildMesh,
            ["collider"] = AddCollider,
        };
        foreach (var (name, shape) in Shapes.ByName)
            Commands[name] = (arguments, pen) => AddShape(shape(arguments), arguments, pen);
    }

    /// <summary>The meshes that the script has named.</summary>
    public OrderedDictionary<string, MeshBuilder> Meshes { get; } = [];

    protected Dictionary<string, Action<Arguments, Pen>> Commands { get; }

    public void RunSource() => RunFile("/" + _context.SourcePath, Pen.Blank());

    public void EmitMeshes()
    {
        foreach (var (name, mesh) in Meshes) _context.EmitNamed(name + ".mesh", MeshFile.Write(mesh.Build()));
    }

    protected void Run(List<Statement> block, Pen pen)
    {
        // Thrown outside the try below, so the Run of the calling statement catches it and adds
        // that statement's place.
        if (++_depth > DeepestNesting) throw new FormatException("a part or file uses itself without end");
        foreach (var statement in block)
        {
            try
            {
                var arguments = new Arguments(statement, pen.Scope);
                if (pen.Scope.FindPart(statement.Command) is var (definition, home)) Call(definition, home, arguments, pen);
                else if (Commands.TryGetValue(statement.Command, out var command)) command(arguments, pen);
                else throw new FormatException("there is no such command or part");
                // A part's named values are defaults that Call evaluates later, so they are still
                // unread here.
                if (statement.Command != "part") arguments.CheckAllRead();
            }
            catch (FormatException fault)
            {
                // A fault already wrapped by an inner Run is no FormatException, so it passes
                // through and keeps the place of the innermost statement.
                throw new InvalidDataException($"{statement.Place}: {statement.Command}: {fault.Message}");
            }
        }

        _depth--;
    }

    /// <summary>A box that blocks tanks and shells. Only a map has a use for it, but its parts may serve as models too.</summary>
    protected virtual void Block(Bounds box, Pen pen, string? layer) { }

    private static string FolderOf(string path) => path[..(path.LastIndexOf('/') + 1)];

    private void RunFile(string path, Pen pen)
    {
        // Put back at the end, so that later relative paths start from the outer file again. The
        // caller's own pen is used, so names that the file sets stay visible after it.
        var outerFolder = _folder;
        if (!path.StartsWith('/')) path = _folder + path;
        _folder = FolderOf(path);
        Run(new StatementReader(path, _context.ReadText(path)).ReadAll(), pen);
        _folder = outerFolder;
    }

    private static void Let(Arguments arguments, Pen pen)
    {
        // Set one by one in the order written, so let a=2 b=a*3 gives b as 6.
        foreach (var name in arguments.Statement.Named.Keys) pen.Scope[name] = arguments[name];
    }

    private void Define(Arguments arguments, Pen pen)
    {
        if (Commands.ContainsKey(arguments.Name())) throw new FormatException($"\"{arguments.Name()}\" is a command");
        pen.Scope.Define(arguments.Name(), arguments.Statement with { Body = arguments.Body });
    }

    // A part sees the names of the place where it was defined, and takes its colour and its chance from the caller.
    private void Call(Statement definition, Scope home, Arguments arguments, Pen caller)
    {
        var placed = caller.Placed(arguments);
        var scope = new Scope(home, caller.Scope.Random) { [Pen.ColorName] = placed.Scope[Pen.ColorName] };
        // Given values are evaluated in the caller's scope, defaults in the new one after the
        // parameters before them: with w=2 h=w*2, a call with w=3 gets h as 6.
        foreach (var (name, otherwise) in definition.Named) scope[name] = arguments.Find(name) ?? otherwise.Evaluate(scope);
        Run(definition.Body!, placed with { Scope = scope });
    }

    private void If(Arguments arguments, Pen pen)
    {
        // Read even when the condition is 0, or CheckAllRead would report the block.
        var body = arguments.Body;
        if (arguments.First().Number != 0) Run(body, pen.Nested());
    }

    private void Mirror(Arguments arguments, Pen pen)
    {
        var flip = arguments.Name() switch
        {
            "x" => new Vector3(-1, 1, 1),
            "y" => new Vector3(1, -1, 1),
            "z" => new Vector3(1, 1, -1),
            _ => throw new FormatException("the axis is x, y or z"),
        };
        Run(arguments.Body, pen.Nested());
        // The flip applies inside the pen's transform, so the mirror plane goes through this
        // block's origin. Random draws continue from the first run, so the two sides can differ.
        Run(arguments.Body, pen.Moved(Matrix4x4.CreateScale(flip)));
    }

    private void Repeat(Arguments arguments, Pen pen)
    {
        var (count, body) = ((int)arguments.First().Number, arguments.Body);
        var (step, spin) = (arguments.Triple("step", Vector3.Zero), arguments.Triple("spin", Vector3.Zero));
        // A count of 4 starts at -1.5 and ends at 1.5, evenly about the origin.
        var first = arguments.Flag("centred") ? (1 - count) / 2f : 0;
        var (placed, counter) = (pen.Placed(arguments), arguments.Text("as", "i"));
        for (var i = 0; i < count; i++)
        {
            // The spin comes before the step, so each copy turns about its own origin and the row
            // stays straight.
            var copy = placed.Moved(
                Matrix4x4.CreateFromQuaternion(Rotations.Euler(spin * (first + i)))
                    * Matrix4x4.CreateTranslation(step * (first + i)));
            // Counts from 0 even when centred. Moved made a fresh scope, so names set in one copy
            // do not reach the next.
            copy.Scope[counter] = i;
            Run(body, copy);
        }
    }

    private void Each(Arguments arguments, Pen pen)
    {
        // With of=0,0,5,2 and by=2 the block runs twice: for 0,0 with i at 0, and for 5,2 with i
        // at 1.
        foreach (var (i, row) in arguments.Rows("of", arguments.Count("by", 1), atLeast: 1).Index())
        {
            var copy = pen.Nested();
            (copy.Scope[arguments.Name()], copy.Scope["i"]) = (new Value(row), i);
            Run(arguments.Body, copy);
        }
    }

    private void BuildMesh(Arguments arguments, Pen pen)
    {
        // A word with a quote is evaluated, so "wheel"+i can build the name; a bare word is the
        // name itself.
        var name = arguments.Name().Contains('"') ? arguments.First().ToString() : arguments.Name();
        var mesh = new MeshBuilder();
        if (!Meshes.TryAdd(name, mesh)) throw new FormatException($"there already is a mesh \"{name}\"");
        // The seed governs only the block: this statement's own values are evaluated in the outer
        // scope and draw from its chance.
        Run(arguments.Body, pen.Seeded(arguments.Count("seed", 0)).Placed(arguments) with { Mesh = mesh });
        if (mesh.IsEmpty) throw new FormatException($"\"{name}\" has no shapes");
    }

    private void AddShape(List<Face> faces, Arguments arguments, Pen pen)
    {
        var placed = pen.Placed(arguments);
        var painter = new ShapePainter(faces, arguments, placed);
        painter.Paint();
        if (arguments.Flag("solid")) Block(painter.LocalBounds, placed, layer: null);
    }

    private void AddCollider(Arguments arguments, Pen pen)
    {
        var size = arguments.Triple("size");
        // Centred on the origin, or standing on it: a height of 2 puts the centre at 1.
        var centre = arguments.Flag("stand") ? Vector3.UnitY * size.Y / 2 : Vector3.Zero;
        Block(Bounds.FromCenter(centre, size), pen.Placed(arguments), arguments.Find("layer")?.ToString());
    }
}
