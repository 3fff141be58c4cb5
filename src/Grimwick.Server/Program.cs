Console.WriteLine("grimwick server");
