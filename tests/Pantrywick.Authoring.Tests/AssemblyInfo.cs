// The editor's components, the asset layer and the sheet service are static state: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
