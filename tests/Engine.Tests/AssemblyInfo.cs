// Every test runs in one collection, one after another, on one worker thread (see xunit.runner.json):
// the engine keeps static state, and the GL device answers only on the thread that made it (MonoGame
// blocks forever, or throws, when another thread calls it).
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
