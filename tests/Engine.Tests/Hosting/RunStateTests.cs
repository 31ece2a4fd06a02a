/*
 * Tests that static state is reset each time a host starts, whether through an attributed method
 * or a reset added with RunState.OnReset. Nested probe types hold static state or write to
 * OrderJournal, and starting a TestHost runs their resets. The order at a start is engine resets,
 * attributed ones sorted by type and method name, added ones, and then the registration of
 * content. Misdeclared resets are built in a separate dynamic assembly and handed straight to the
 * discovery code.
 */
using System.Reflection;
using System.Reflection.Emit;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.Tests.Hosting;

public sealed class RunStateTests
{
    /// <summary>
    /// Each closed generic type has its own static field, so the two generic entries are separate
    /// state and need separate resets.
    /// </summary>
    private static readonly Dictionary<string, (Action<string?> Set, Func<string?> Get)> s_probes = new()
    {
        ["attributed"] = (v => AttributedProbe.Value = v, () => AttributedProbe.Value),
        ["generic, first closed type"] = (v => GenericProbe<int>.Value = v, () => GenericProbe<int>.Value),
        ["generic, second closed type"] = (v => GenericProbe<string>.Value = v, () => GenericProbe<string>.Value),
    };

    [Theory]
    [InlineData("attributed")]
    [InlineData("generic, first closed type")]
    [InlineData("generic, second closed type")]
    public void State_of_one_run_is_gone_at_every_later_start_and_what_content_registers_stays(string probe)
    {
        var (set, get) = s_probes[probe];
        // For the generic probes this first use runs the static constructor, which adds the reset
        // in the middle of a run; it takes effect from the next start.
        using (new TestHost()) set("left by the first run");
        using (new TestHost()) Assert.Null(get());

        // A second round shows that an added reset stays registered and works at later starts too.
        using (new TestHost()) set("left by the third run");
        // Content is registered after the resets, so a value set there survives the start.
        using (new TestHost(o => o.RegisterContent = () => set("registered as content")))
            Assert.Equal("registered as content", get());
    }

    [Fact]
    public void Resets_run_engine_first_then_by_type_and_method_name_then_the_added_ones_in_the_order_they_were_added()
    {
        string[] expected = ["engine reset already ran", "OrderA.First", "OrderA.Second", "OrderB.Only", "added Int32", "added String"];
        // The first access to each closed type runs its static constructor and so adds its reset;
        // Int32 before String fixes the expected order.
        AddedOrderProbe<int>.Touch();
        AddedOrderProbe<string>.Touch();
        try
        {
            // The static constructors run only once, so the same list at the second start shows
            // that added resets are kept from one start to the next.
            for (var start = 0; start < 2; start++)
            {
                OrderJournal.Calls = new List<string>();
                // Any engine reset would do: this one puts the fog back off.
                RenderSettings.Fog = true;
                using (new TestHost()) Assert.Equal(expected, OrderJournal.Calls);
            }
        }
        finally
        {
            OrderJournal.Calls = null;
        }
    }

    [Theory]
    [InlineData("instance", "must be static")]
    [InlineData("parameters", "must take no parameters")]
    [InlineData("returns a value", "must return nothing")]
    [InlineData("in a generic type", "add the reset with RunState.OnReset from the static constructor")]
    public void A_misdeclared_reset_is_refused_at_discovery_with_its_name_and_what_is_wrong(string shape, string problem)
    {
        var assembly = AssemblyWithOneReset(shape);

        var error = Assert.Throws<InvalidOperationException>(() => RunStateResetMethods.Of(assembly));

        Assert.Contains("Misdeclared", error.Message, StringComparison.Ordinal);
        Assert.Contains(".Clear", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    // Built at run time, so the host's own search over this test assembly never meets the misdeclared method.
    private static Assembly AssemblyWithOneReset(string shape)
    {
        var assembly = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("MisdeclaredResets"), AssemblyBuilderAccess.Run);
        var type = assembly.DefineDynamicModule("MisdeclaredResets").DefineType("Misdeclared", TypeAttributes.Public | TypeAttributes.Class);
        if (shape == "in a generic type") type.DefineGenericParameters("T");
        var attributes = MethodAttributes.Public | (shape == "instance" ? 0 : MethodAttributes.Static);
        var returns = shape == "returns a value" ? typeof(int) : typeof(void);
        var parameters = shape == "parameters" ? new[] { typeof(int) } : Type.EmptyTypes;
        var method = type.DefineMethod("Clear", attributes, returns, parameters);
        var il = method.GetILGenerator();
        // A method that returns int needs a value on the stack before ret.
        if (returns != typeof(void)) il.Emit(OpCodes.Ldc_I4_0);
        il.Emit(OpCodes.Ret);
        method.SetCustomAttribute(new CustomAttributeBuilder(typeof(RunStateResetAttribute).GetConstructor(Type.EmptyTypes)!, []));
        // The type must be finished before reflection can list its methods.
        type.CreateType();
        return assembly;
    }

    private static class AttributedProbe
    {
        public static string? Value;

        [RunStateReset]
        private static void Clear() => Value = null;
    }

    private static class GenericProbe<T>
    {
        public static string? Value;

        /// <summary>
        /// The static lambda uses the field of its own closed type, so each instantiation clears
        /// just its own value.
        /// </summary>
        static GenericProbe() => RunState.OnReset(static () => Value = null);
    }

    /// <summary>What the order probes saw; null outside the order test, so other hosts' starts leave no trace.</summary>
    private static class OrderJournal
    {
        public static List<string>? Calls;
    }

    // Declared out of name order, so only sorting can give the expected order.
    private static class OrderB
    {
        [RunStateReset]
        private static void Only() => OrderJournal.Calls?.Add("OrderB.Only");
    }

    private static class OrderA
    {
        [RunStateReset]
        private static void Second() => OrderJournal.Calls?.Add("OrderA.Second");

        [RunStateReset]
        private static void First()
        {
            // This is the first attributed probe in name order, so it can observe whether the
            // engine's resets came before them all.
            OrderJournal.Calls?.Add(RenderSettings.Fog ? "engine reset not yet run" : "engine reset already ran");
            OrderJournal.Calls?.Add("OrderA.First");
        }
    }

    private static class AddedOrderProbe<T>
    {
        static AddedOrderProbe() => RunState.OnReset(static () => OrderJournal.Calls?.Add("added " + typeof(T).Name));

        /// <summary>
        /// The body does nothing; the call itself triggers the static constructor.
        /// </summary>
        public static void Touch()
        {
        }
    }
}
