// Game code keeps the engine and its own state in statics, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
