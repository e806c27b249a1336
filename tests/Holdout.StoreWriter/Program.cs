/*
 * Raises a stored counter in an endless loop, resuming from its last stored value.
 */
using Holdout.Engine;
using Holdout.Hosting;

var store = new FilePersistentStore(args[0], new Log(new ConsoleLogSink()));
var counter = store.GetInt("Counter", 0);
store.SetInt("Counter", ++counter);
// Printed only once the first SetInt has returned.
Console.WriteLine("writing");
Console.Out.Flush();
while (true)
{
    store.SetInt("Counter", ++counter);
}
