// Engine state is static (the frame loop, scenes, time); tests must not run concurrently.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
