Console.WriteLine("grimwick");
