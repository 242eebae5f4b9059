using Ashcamp.Engine.Save;

// count PATH: a frame loop that raises "counter" and commits every frame, printing each committed value.
// hold PATH:  opens the save, prints "open", and keeps it until stdin closes.
if (args.Length != 2 || args[0] is not ("count" or "hold"))
{
    Console.Error.WriteLine("usage: Ashcamp.SaveWriter count|hold PATH");
    return 2;
}

try
{
    using var store = SaveStore.Open(args[1]);
    if (args[0] == "hold")
    {
        Console.WriteLine("open");
        Console.In.ReadToEnd();
        return 0;
    }

    int counter = store.GetInt("counter");
    Console.WriteLine($"open {counter}");
    // A long text that changes with the counter makes each transaction span several pages, so a
    // kill can land in the middle of writing one.
    var filler = new string('x', 9000);
    while (true)
    {
        counter++;
        store.SetInt("counter", counter);
        store.SetFloat("clock", counter * 0.25f);
        store.SetString("filler", filler + counter);
        store.Commit();
        Console.WriteLine(counter);
    }
}
catch (SaveException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
