// Engine and game state is static (frame loop, singletons, the event bus); tests must not run concurrently.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
