using System.Formats.Tar;
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace MosaicRoll.Tests.Platform;

public sealed class CompileAheadTests
{
    const string NeverLoaded = "System.Formats.Tar";

    /// <summary>What the search is run over: this assembly, in which only these calls name the types below.</summary>
    static readonly Lazy<List<MethodBase>> Found = new(() => CompileAhead.FindFrom([typeof(CompileAheadTests).Assembly]));

    [Fact]
    public void The_search_finds_generic_code_over_our_value_types_and_what_that_calls_in_turn()
    {
        List<MethodBase> found = Found.Value;

        MethodBase[] wanted =
        [
            typeof(List<Marker>).GetMethod(nameof(List<>.Add))!,
            // Called by the one above, and private to the framework.
            typeof(List<Marker>).GetMethod("AddWithResize", BindingFlags.NonPublic | BindingFlags.Instance)!,
            // Our own generic code over a value type, and what its loop calls on the list's enumerator through an interface.
            typeof(Calls).GetMethod(nameof(Calls.Count))!.MakeGenericMethod(typeof(Marker)),
            typeof(List<Marker>.Enumerator).GetMethod(nameof(IDisposable.Dispose))!,
            typeof(Calls).GetMethod(nameof(Calls.Tuned))!,
        ];
        foreach (MethodBase method in wanted)
            Assert.Contains(method, found);

        // Code over reference types alone ships compiled.
        Assert.DoesNotContain(typeof(List<string>).GetMethod(nameof(List<>.Add))!, found);
    }

    [Fact]
    public void The_search_loads_no_assembly_that_the_program_has_not()
    {
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), assembly => assembly.GetName().Name == NeverLoaded);

        List<MethodBase> found = Found.Value;

        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), assembly => assembly.GetName().Name == NeverLoaded);
        Assert.DoesNotContain(found, method => method.Module.Assembly.GetName().Name == NeverLoaded);
    }

    [Fact]
    public void A_method_compiled_ahead_is_compiled_then_and_not_left_to_its_first_call()
    {
        // Once first, so that the count below is of nothing but the method itself.
        CompileAhead.Compile(typeof(List<Fresh>).GetMethod(nameof(List<>.Reverse), Type.EmptyTypes)!);
        MethodInfo removeAt = typeof(List<Fresh>).GetMethod(nameof(List<>.RemoveAt))!;
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);

        CompileAhead.Compile(removeAt);

        Assert.Equal(before + 1, JitInfo.GetCompiledMethodCount(currentThread: true));
    }

    readonly record struct Marker(int Value);

    struct Fresh;

    /// <summary>Never run: the search reads them, no more.</summary>
    static class Calls
    {
        public static int Lists() => Count(new List<Marker> { default }) + new List<string> { "" }.Count;

        public static int Count<T>(List<T> items)
        {
            int count = 0;
            foreach (T _ in items)
                count++;
            return count;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static int Tuned(int value) => value * 3;

        public static TarReader Unpack(Stream stream) => new(stream);

        public static List<TarEntry> Entries() => [];

        public static TarEntry? First(List<TarEntry> entries) => entries.FirstOrDefault();
    }
}
