using System.Reflection.Emit;
using static System.Runtime.JitInfo;

namespace Velora.Engine.Tests;

public sealed class ThreadRunTests
{
    /// <summary>
    /// Compiling code for its first use is not charged to a run, but only up to as much again as the run may take: a run that kept the
    /// runtime compiling would otherwise never be over.
    /// </summary>
    [Fact]
    [Trait("Category", "Timing")]
    public void A_run_that_keeps_compiling_is_over_all_the_same()
    {
        var limit = TimeSpan.FromMilliseconds(10);
        var methods = Enumerable.Range(0, 5000).Select(Method).ToList();
        var (run, compiling) = (ThreadRun.Begin(limit), GetCompilationTime(currentThread: true));
        foreach (var method in methods.TakeWhile(_ => GetCompilationTime(currentThread: true) - compiling < 10 * limit))
        {
            method.CreateDelegate<Func<int, int>>()(1);
        }

        Assert.True(run.IsOver);
    }

    /// <summary>A method of a few hundred steps, which is compiled when it is first called.</summary>
    private static DynamicMethod Method(int seed)
    {
        var method = new DynamicMethod($"Mix{seed}", typeof(int), [typeof(int)]);
        var code = method.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        for (var step = 0; step < 300; step++)
        {
            code.Emit(OpCodes.Ldc_I4, seed + step);
            code.Emit(step % 3 == 0 ? OpCodes.Add : step % 3 == 1 ? OpCodes.Xor : OpCodes.Mul);
        }

        code.Emit(OpCodes.Ret);
        return method;
    }
}
