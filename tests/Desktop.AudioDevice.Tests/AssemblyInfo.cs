// This process owns one sound device that writes a file, so the tests take turns on it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
