// Engines are made current through statics, so test classes must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
