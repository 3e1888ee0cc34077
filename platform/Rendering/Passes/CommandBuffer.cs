namespace MosaicRoll.Platform;

/// <summary>Drawing commands, recorded for <see cref="CameraFrame.Execute"/>. Disposing returns the buffer to its pool.</summary>
public sealed class CommandBuffer : IDisposable
{
    /// <summary>The pass index that stands for each pass of a material in turn.</summary>
    public const int AllPasses = -1;

    static readonly Stack<CommandBuffer> Pool = [];

    readonly List<Command> commands = [];

    CommandBuffer() { }

    enum Kind
    {
        Allocate,
        Release,
        Blit,
        SetGlobalMatrix,
    }

    /// <summary>Tells whose commands these are when one fails.</summary>
    public string Name { get; private set; } = "";

    /// <summary>An empty buffer from the pool.</summary>
    public static CommandBuffer Take(string name)
    {
        CommandBuffer buffer = Pool.TryPop(out CommandBuffer? spare) ? spare : new();
        buffer.Name = name;
        return buffer;
    }

    /// <summary>
    /// Makes a transparent target that lasts until it is released or the camera's frame ends, and that custom shaders can
    /// read under its name. One that is already there and fits the description keeps its picture.
    /// </summary>
    public void AllocateTemporary(string name, TargetDescription description, TextureFilter filter) =>
        commands.Add(new(Kind.Allocate, name, Description: description, Filter: filter));

    /// <summary>Gives a temporary target up, if there is one of the name.</summary>
    public void ReleaseTemporary(string name) => commands.Add(new(Kind.Release, name));

    /// <summary>Draws one picture over the whole of another through a pass of a custom shader; without one, copies it.</summary>
    public void Blit(RenderTarget source, RenderTarget destination, Material? material = null, int pass = 0) =>
        commands.Add(new(Kind.Blit, Source: source, Destination: destination, Material: material, Pass: pass));

    /// <summary>Sets a matrix that every custom shader drawn from then on can read.</summary>
    public void SetGlobalMatrix(string name, Matrix4x4 value) => commands.Add(new(Kind.SetGlobalMatrix, name, Matrix: value));

    public void Dispose()
    {
        commands.Clear();
        if (!Pool.Contains(this))
            Pool.Push(this);
    }

    /// <summary>Stops at a blit that cannot be done, as what follows would pass on a picture that was never drawn.</summary>
    internal (RenderTarget Source, RenderTarget Destination)? RunUntilFailure(IRenderDevice device)
    {
        foreach (Command command in commands)
        {
            switch (command.Kind)
            {
                case Kind.Allocate:
                    device.AllocateTemporary(command.Name, command.Description, command.Filter);
                    break;
                case Kind.Release:
                    device.ReleaseTemporary(command.Name);
                    break;
                case Kind.SetGlobalMatrix:
                    RenderPipeline.GlobalMatrices[command.Name] = command.Matrix;
                    break;
                case Kind.Blit:
                    if (!device.Blit(command.Source, command.Destination, command.Material, command.Pass))
                        return (command.Source, command.Destination);
                    break;
            }
        }
        return null;
    }

    readonly record struct Command(
        Kind Kind, string Name = "", TargetDescription Description = default, TextureFilter Filter = default,
        RenderTarget Source = default, RenderTarget Destination = default, Material? Material = null, int Pass = 0,
        Matrix4x4 Matrix = default);
}
