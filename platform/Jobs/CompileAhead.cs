using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.CompilerServices;

namespace MosaicRoll.Platform;

/// <summary>
/// Compiles on idle cores the code that could not be compiled before the program shipped, so that its first use does
/// not stall a frame: the framework's generic code made for our own value types, such as a list of particles or a
/// dictionary keyed by a struct, and methods that ask to be compiled for the machine they run on. It is found from the
/// program's own calls, and from the calls inside those in turn. Only assemblies already loaded are looked into, as
/// loading one for code the game never runs would cost memory for nothing. So it looks twice: at the program's start,
/// over what is loaded by then, while the window opens and the first scene is built; and once that scene is up, afresh.
/// </summary>
public static class CompileAhead
{
    /// <summary>The cores lent to compiling. The frame's own work and the physics keep the rest.</summary>
    const int Compilers = 2;

    /// <summary>How many calls deep the search follows generic code from our own.</summary>
    const int Deepest = 4;

    /// <summary>How many calls deep it looks through a method that is taken whole into its caller.</summary>
    const int DeepestInlined = 2;

    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
        BindingFlags.Static | BindingFlags.DeclaredOnly;

    static readonly OpCode[] OneByte = new OpCode[256], TwoByte = new OpCode[256];
    static readonly ManualResetEventSlim SceneUp = new();
    static int started;

    static CompileAhead()
    {
        foreach (FieldInfo field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            ushort value = (ushort)code.Value;
            (value >> 8 == 0xFE ? TwoByte : OneByte)[value & 0xFF] = code;
        }
    }

    /// <summary>
    /// Begins, once a process, in the background, to compile the code of <paramref name="program"/> and of every
    /// assembly it uses that is not the framework's. Called by the program at its start; until it is, nothing is compiled
    /// ahead. Returns at once; the work never holds the process open.
    /// </summary>
    public static void From(Assembly program)
    {
        if (Interlocked.Exchange(ref started, 1) != 0)
            return;
        var found = new BlockingCollection<MethodBase>();
        new Thread(() => Find(program, found)) { IsBackground = true, Name = "Compile ahead: search" }.Start();
        for (int i = 0; i < Compilers; i++)
            new Thread(() => CompileAll(found)) { IsBackground = true, Name = "Compile ahead" }.Start();
    }

    /// <summary>Lets the search look again, now that the first scene is up and has loaded what it uses.</summary>
    internal static void LookAgain() => SceneUp.Set();

    /// <summary>What would be compiled ahead for <paramref name="roots"/>, in the order it would be.</summary>
    internal static List<MethodBase> FindFrom(IEnumerable<Assembly> roots)
    {
        var found = new BlockingCollection<MethodBase>();
        new Search(found).Run(roots);
        return [.. found];
    }

    static void Find(Assembly program, BlockingCollection<MethodBase> found)
    {
        try
        {
            // The second search starts afresh rather than from where the first left off: code seen already may call
            // into an assembly that was not loaded the first time. What it finds again is compiled already, and costs
            // next to nothing a second time.
            new Search(found).Run(OwnAssemblies(program));
            SceneUp.Wait();
            new Search(found).Run(OwnAssemblies(program));
        }
        catch (Exception failure)
        {
            MainThread.Post(() => DebugLog.Warning($"The search for code to compile ahead stopped: {failure.Message}"));
        }
        finally
        {
            found.CompleteAdding();
        }
    }

    static void CompileAll(BlockingCollection<MethodBase> found)
    {
        foreach (MethodBase method in found.GetConsumingEnumerable())
        {
            try
            {
                Compile(method);
            }
            catch (Exception)
            {
                // An instantiation that cannot be made on its own is compiled at its first use, as it would have been.
            }
        }
    }

    internal static void Compile(MethodBase method)
    {
        Type type = method.DeclaringType!;
        Type[] arguments = [.. type.IsGenericType ? type.GetGenericArguments() : [], .. method.IsGenericMethod ? method.GetGenericArguments() : []];

        // Until its entry point has been asked for, a method looks prepared already, and preparing it does nothing.
        method.MethodHandle.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. arguments.Select(t => t.TypeHandle)]);
    }

    static List<Assembly> OwnAssemblies(Assembly program)
    {
        var loaded = AppDomain.CurrentDomain.GetAssemblies().ToDictionary(a => a.GetName().Name ?? "", a => a);
        var own = new List<Assembly>();
        var seen = new HashSet<string>();
        var waiting = new Stack<Assembly>([program]);
        while (waiting.TryPop(out Assembly? assembly))
        {
            if (!seen.Add(assembly.GetName().Name!))
                continue;
            own.Add(assembly);
            foreach (AssemblyName used in assembly.GetReferencedAssemblies())
            {
                if (!IsFramework(used.Name) && loaded.TryGetValue(used.Name ?? "", out Assembly? next))
                    waiting.Push(next);
            }
        }
        return own;
    }

    static bool IsFramework(string? name) =>
        name is null or "mscorlib" or "netstandard" || name.StartsWith("System", StringComparison.Ordinal) ||
        name.StartsWith("Microsoft", StringComparison.Ordinal);

    /// <summary>One search, from the calls in some assemblies.</summary>
    sealed class Search(BlockingCollection<MethodBase> found)
    {
        readonly HashSet<MethodBase> seen = [];
        readonly Queue<(MethodBase Method, int Depth)> waiting = new();
        readonly HashSet<string> loaded = [.. AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetName().Name ?? "")];

        public void Run(IEnumerable<Assembly> roots)
        {
            foreach (Assembly assembly in roots)
            {
                foreach (int token in Roots(assembly))
                {
                    if (Resolve(assembly.ManifestModule, token, null, null) is not { } method)
                        continue;
                    if (AsksForTheMachine(method))
                        Add(method, 1);
                    else
                        Reach(method, 1);
                }
            }
            while (waiting.TryDequeue(out var next))
            {
                if (next.Depth < Deepest)
                    Calls(next.Method, next.Depth + 1);
            }
        }

        void Reach(MethodBase method, int depth)
        {
            if (WorthCompiling(method))
                Add(method, depth);
            else if (depth <= DeepestInlined && IsInlined(method) && seen.Add(method))
                waiting.Enqueue((method, depth));
        }

        void Add(MethodBase method, int depth)
        {
            if (!seen.Add(method))
                return;
            found.Add(method);
            waiting.Enqueue((method, depth));
            if (method.DeclaringType!.TypeInitializer is { } initializer && seen.Add(initializer))
                found.Add(initializer);
        }

        /// <summary>
        /// The calls that an assembly makes to generic code, and its own methods that ask to be compiled for the
        /// machine, where every assembly they name is loaded already.
        /// </summary>
        unsafe List<int> Roots(Assembly assembly)
        {
            List<int> tokens = [];
            if (!assembly.TryGetRawMetadata(out byte* blob, out int length))
                return tokens;
            var metadata = new MetadataReader(blob, length);
            var names = new LoadedNames(metadata, loaded);
            foreach (MemberReferenceHandle handle in metadata.MemberReferences)
            {
                MemberReference reference = metadata.GetMemberReference(handle);
                if (reference.GetKind() == MemberReferenceKind.Method && names.OfReference(reference))
                    tokens.Add(MetadataTokens.GetToken(handle));
            }
            for (int row = 1; row <= metadata.GetTableRowCount(TableIndex.MethodSpec); row++)
            {
                if (names.OfGenericMethod(row))
                    tokens.Add(GenericMethods | row);
            }
            foreach (MethodDefinitionHandle handle in metadata.MethodDefinitions)
            {
                if (metadata.GetMethodDefinition(handle).ImplAttributes.HasFlag(MethodImplAttributes.AggressiveOptimization))
                    tokens.Add(MetadataTokens.GetToken(handle));
            }
            return tokens;
        }

        /// <summary>Adds what <paramref name="caller"/> calls that is worth compiling ahead, to be searched in turn.</summary>
        void Calls(MethodBase caller, int depth)
        {
            byte[]? code;
            try
            {
                code = caller.GetMethodBody()?.GetILAsByteArray();
            }
            catch (Exception)
            {
                return;
            }
            if (code is null)
                return;
            Type[]? typeArguments = caller.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
            Type[]? methodArguments = caller.IsGenericMethod ? caller.GetGenericArguments() : null;
            Type? constrained = null;
            for (int at = 0; at < code.Length;)
            {
                OpCode op = code[at] == 0xFE ? TwoByte[code[++at]] : OneByte[code[at]];
                at++;
                if (op == OpCodes.Constrained)
                {
                    constrained = ResolveType(caller.Module, BitConverter.ToInt32(code, at), typeArguments, methodArguments);
                }
                else if (op.OperandType == OperandType.InlineMethod)
                {
                    MethodBase? callee = Resolve(caller.Module, BitConverter.ToInt32(code, at), typeArguments, methodArguments);
                    if (constrained is not null && callee is MethodInfo called)
                        callee = Implementation(constrained, called) ?? callee;
                    constrained = null;
                    if (callee is not null)
                        Reach(callee, depth);
                }
                at += OperandSize(op, code, at);
            }
        }
    }

    /// <summary>The tokens of generic methods made for their type arguments, one a row of their metadata table.</summary>
    const int GenericMethods = (int)TableIndex.MethodSpec << 24;

    /// <summary>
    /// Tells whether every assembly that a reference names, in its type, its type arguments and its signature, is
    /// loaded, from the metadata alone: resolving the reference would load what is not.
    /// </summary>
    sealed class LoadedNames(MetadataReader metadata, HashSet<string> loaded)
    {
        public bool OfReference(MemberReference reference)
        {
            BlobReader signature = metadata.GetBlobReader(reference.Signature);
            return Owner(reference.Parent) && OfMethod(ref signature);
        }

        /// <summary>A row of the generic methods table: the method, then the blob of its type arguments.</summary>
        public bool OfGenericMethod(int row)
        {
            int blobIndexSize = metadata.GetHeapSize(HeapIndex.Blob) < 1 << 16 ? 2 : 4;
            int rowSize = metadata.GetTableRowSize(TableIndex.MethodSpec);
            BlobReader cells = RowOf(TableIndex.MethodSpec, row);
            int method = ReadIndex(ref cells, rowSize - blobIndexSize);
            var arguments = metadata.GetBlobReader(MetadataTokens.BlobHandle(ReadIndex(ref cells, blobIndexSize)));

            // The method is a definition here (low bit clear) or a reference.
            if ((method & 1) == 1 && !OfReference(metadata.GetMemberReference(MetadataTokens.MemberReferenceHandle(method >> 1))))
                return false;
            arguments.ReadByte();
            for (int count = arguments.ReadCompressedInteger(); count > 0; count--)
            {
                if (!OfType(ref arguments))
                    return false;
            }
            return true;
        }

        bool Owner(EntityHandle owner) => owner.Kind switch
        {
            HandleKind.TypeReference => OfTypeReference((TypeReferenceHandle)owner),
            HandleKind.TypeDefinition => true,
            _ => (TableIndex)(MetadataTokens.GetToken(owner) >>> 24) == TableIndex.TypeSpec && OfGenericType(MetadataTokens.GetRowNumber(owner)),
        };

        bool OfTypeReference(TypeReferenceHandle handle)
        {
            EntityHandle scope = metadata.GetTypeReference(handle).ResolutionScope;
            return scope.Kind switch
            {
                HandleKind.AssemblyReference => loaded.Contains(metadata.GetString(metadata.GetAssemblyReference((AssemblyReferenceHandle)scope).Name)),
                HandleKind.TypeReference => OfTypeReference((TypeReferenceHandle)scope),
                _ => true,
            };
        }

        /// <summary>A row of the generic types table, which holds only the blob of the type.</summary>
        bool OfGenericType(int row)
        {
            BlobReader cells = RowOf(TableIndex.TypeSpec, row);
            var type = metadata.GetBlobReader(MetadataTokens.BlobHandle(ReadIndex(ref cells, metadata.GetTableRowSize(TableIndex.TypeSpec))));
            return OfType(ref type);
        }

        bool OfMethod(ref BlobReader signature)
        {
            SignatureHeader header = signature.ReadSignatureHeader();
            if (header.IsGeneric)
                signature.ReadCompressedInteger();
            int parameters = signature.ReadCompressedInteger();
            for (int i = 0; i <= parameters; i++)
            {
                if (!OfType(ref signature))
                    return false;
            }
            return true;
        }

        bool OfType(ref BlobReader signature)
        {
            switch (signature.ReadSignatureTypeCode())
            {
                case SignatureTypeCode.TypeHandle:
                    return Owner(signature.ReadTypeHandle());
                case SignatureTypeCode.GenericTypeInstance:
                    signature.ReadSignatureTypeCode();
                    if (!Owner(signature.ReadTypeHandle()))
                        return false;
                    for (int count = signature.ReadCompressedInteger(); count > 0; count--)
                    {
                        if (!OfType(ref signature))
                            return false;
                    }
                    return true;
                case SignatureTypeCode.OptionalModifier or SignatureTypeCode.RequiredModifier:
                    return Owner(signature.ReadTypeHandle()) && OfType(ref signature);
                case SignatureTypeCode.Pointer or SignatureTypeCode.ByReference or SignatureTypeCode.SZArray or SignatureTypeCode.Pinned:
                    return OfType(ref signature);
                case SignatureTypeCode.Array:
                    if (!OfType(ref signature))
                        return false;
                    signature.ReadCompressedInteger();
                    for (int sizes = signature.ReadCompressedInteger(); sizes > 0; sizes--)
                        signature.ReadCompressedInteger();
                    for (int bounds = signature.ReadCompressedInteger(); bounds > 0; bounds--)
                        signature.ReadCompressedSignedInteger();
                    return true;
                case SignatureTypeCode.GenericTypeParameter or SignatureTypeCode.GenericMethodParameter:
                    signature.ReadCompressedInteger();
                    return true;
                case SignatureTypeCode.FunctionPointer:
                    return OfMethod(ref signature);
                case SignatureTypeCode.Sentinel:
                    return OfType(ref signature);
                default:
                    return true;
            }
        }

        BlobReader RowOf(TableIndex table, int row)
        {
            int size = metadata.GetTableRowSize(table);
            unsafe
            {
                return new BlobReader(metadata.MetadataPointer + metadata.GetTableMetadataOffset(table) + (row - 1) * size, size);
            }
        }

        static int ReadIndex(ref BlobReader cells, int size) => size == 2 ? cells.ReadUInt16() : cells.ReadInt32();
    }

    /// <summary>
    /// A closed instantiation over a value type, for which nothing compiled ahead of time can stand in. One over
    /// reference types alone shares code that the framework ships compiled.
    /// </summary>
    static bool WorthCompiling(MethodBase method)
    {
        Type type = method.DeclaringType!;
        if (method.IsAbstract || method.ContainsGenericParameters || type.ContainsGenericParameters ||
            method.MethodImplementationFlags.HasFlag(MethodImplAttributes.InternalCall))
            return false;
        return type.IsGenericType && type.GetGenericArguments().Any(t => t.IsValueType) ||
            method.IsGenericMethod && method.GetGenericArguments().Any(t => t.IsValueType);
    }

    static bool AsksForTheMachine(MethodBase method) =>
        !method.ContainsGenericParameters && !method.DeclaringType!.ContainsGenericParameters &&
        method.MethodImplementationFlags.HasFlag(MethodImplAttributes.AggressiveOptimization);

    /// <summary>A method that its callers take in whole, so that what it calls is called from them.</summary>
    static bool IsInlined(MethodBase method) =>
        method.MethodImplementationFlags.HasFlag(MethodImplAttributes.AggressiveInlining) && !method.IsAbstract &&
        !method.ContainsGenericParameters && !method.DeclaringType!.ContainsGenericParameters;

    static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception)
        {
            return null;
        }
    }

    static Type? ResolveType(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveType(token, typeArguments, methodArguments);
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// What a call through an interface or a base class, constrained to a value type, runs on that type: how a loop
    /// over a list disposes of its enumerator, or a dictionary compares its keys.
    /// </summary>
    static MethodInfo? Implementation(Type type, MethodInfo called)
    {
        if (!type.IsValueType || type.ContainsGenericParameters || called.DeclaringType is not { } declaring)
            return null;
        try
        {
            if (declaring.IsInterface)
            {
                InterfaceMapping map = type.GetInterfaceMap(declaring);
                int slot = Array.IndexOf(map.InterfaceMethods, called);
                return slot < 0 ? null : map.TargetMethods[slot];
            }
            return type.GetMethod(called.Name, Declared, [.. called.GetParameters().Select(p => p.ParameterType)]);
        }
        catch (Exception)
        {
            return null;
        }
    }

    static int OperandSize(OpCode op, byte[] code, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
        _ => 4,
    };
}
