// Engine state is static and the window tests share the virtual display; run one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
