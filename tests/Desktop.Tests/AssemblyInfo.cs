// One engine world and one graphics device per process: test classes run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
