// Raylib keeps one window and one audio device per process: every test here shares them.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
