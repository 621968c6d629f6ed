/*
 * Runs the lifecycle fuzzer over seeds 0 to 199, split into eight blocks. Each seed gets its own
 * host and fuzzer, performs random actions between frames, then unloads everything and requires no
 * violations, enough probes to be meaningful and no unexpected errors.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Testing;

namespace Pantrywick.Engine.Tests.Core;

public sealed class LifecycleFuzzTests
{
    public static TheoryData<int> SeedBlocks => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    /// <summary>Each block runs 25 seeds of 150 frames; a failure names the seed to replay.</summary>
    [Theory]
    [MemberData(nameof(SeedBlocks))]
    public void RandomLifecycleOperationsKeepEveryRule(int block)
    {
        for (var seed = block * 25; seed < (block + 1) * 25; seed++)
        {
            using var host = new TestHost(1f / 50f);
            host.ExpectError("fuzz fault");
            host.ExpectError("waited on its own handle");
            SceneManager.Register("Empty", _ => { });
            var fuzzer = new LifecycleFuzzer(seed);
            // A separate generator decides how many actions precede a frame (0 to 3), so draws
            // made by the fuzzer inside callbacks do not shift these counts.
            var rng = new Pantrywick.Engine.Random.Rng(seed ^ 0x5EED);
            for (var frame = 0; frame < 150; frame++)
            {
                for (var n = rng.Range(0, 4); n > 0; n--)
                {
                    fuzzer.Act();
                }

                // Time stands still for the last 5 of every 40 frames, for example 35 to 39, so
                // waits are also exercised while paused.
                GameTime.TimeScale = frame % 40 < 35 ? 1f : 0f;
                host.RunFrame();
                Assert.True(SceneManager.LoadedScenes.Count == 2, $"seed {seed}: {SceneManager.LoadedScenes.Count} scenes loaded");
            }

            fuzzer.Finish();
            Assert.True(fuzzer.Violations.Count == 0, $"seed {seed}:\n" + string.Join("\n", fuzzer.Violations));
            Assert.True(fuzzer.Probes.Count > 20, $"seed {seed} made only {fuzzer.Probes.Count} probes");
            Assert.Empty(host.UnexpectedErrors());
        }
    }
}
