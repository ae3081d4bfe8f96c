=== story
@outline The chef can cook anything in the world except his father's lentil soup. He has tried four hundred times. You have a wooden spoon, worn flat on one side.
@route-bonus gem 30

=== outline
[place dining night; music everyday; sound cups]
idris smile gesture: Taste this. Be brutal. I am a large man and can take it.
It was the best soup I had ever had. I said so.
idris sad: Yes. It is magnificent. It is wrong again.
He poured it away, and made a mark on the galley wall. There were hundreds, in bundles of five.
idris: My father had one pot, one spoon and no talent. And I cannot make his soup.
I had a spoon in my suitcase. It was burnt black along one edge, and I had always wondered why anyone would keep it.

=== lines
greeting: I am Idris, and you have not had enough lunch.
greeting: Advice I do not have. Dumplings I have.
chosen: Ha! Sit, sit. This calls for the big pan.
normal: You look thoughtful. / It is usually hunger. Here, hold this pastry.
normal: I have named a sauce after you, %NAME%. It is sharp at first, then very kind.
morning: The bread is out! Come while it is still singing.
afternoon: Between lunch and dinner there is a dangerous gap. I have filled it with cake.
evening: Ninety dinners on a moving floor. I have never been happier.
night: Cannot sleep? Warm milk, cardamom, and no questions.
birthday: Seven layers! One for each thing I like about you. I ran out of tins.
unlock: Today I forgot the salt. / I was thinking of something you said. Nobody must know.
close: You may come behind the counter. Mind the hot things, which is everything.
closer: For others I cook. With you I would like to eat.
close: Taste this. Don't tell me. Your face will.
closer: There's always a plate kept warm now. You know whose.

=== chapter 1
@title Four Hundred Soups
@preview Six ingredients, one pot, and something that the finest cook on the continent keeps leaving out.
@line First we eat. Then we have the mystery.

=== ticket
[place dining night; music everyday; sound cups]
[title Idris / Four Hundred Soups]
idris gesture: Lentils, onion, cumin, lemon, salt, water. That is all he had. I have been to his village for the water!
me: What does yours lack?
idris sad: Something dark, at the back. Like a room with someone in it.
idris: He kept a stall outside Carrow station. I went off to be a genius, and was too busy to ask. Then it was too late to ask.
me: Outside Carrow? By the cab rank? When they cleared that stall, they brought me what was left.
[music mystery]
I fetched item 2,907. He took it in both hands, and for once in his life had nothing to offer anybody.

=== ticket
[place dining dawn; music everyday; particle steam]
idris laugh: It is the spoon! Forty years of soup are in this wood. Of course! Stand back, I am going to be happy.
He stirred for an hour without once looking away. It was like watching someone conduct a choir.
idris sad: ...No.
* It's still wonderful soup. [love 4 2]
  idris sad: Wonderful I can do in my sleep. I want it to be Tuesday, and raining, and I am nine.
* May I see that spoon again? [love 2 4]
  idris: Take it. It has let us both down.
The spoon was worn flat on one side, and black. You don't get that from stirring. You get it from scraping.

=== ticket
[place deck dusk; music tender]
me: Tell me about the stall. Not the soup. What did he do all day?
idris smile: Talked! To cabmen, to pigeons. And at four I came from school, and he would turn his back on the whole business.
idris: He sat on the kerb and I told him everything. Who pushed me. What is a peninsula. Twenty minutes, every day.
me: With the pot on.
idris: With the pot on, and customers waiting, and then he would jump up and shout, and scrape...
idris surprised: No.
me: Have you ever burnt anything, Idris?
idris angry: Never in my life!

=== ticket
[place dining night; music tender; particle steam]
It took both my hands to get him out of the galley. We sat on the floor of the corridor, with the pot behind us.
idris sad: It is catching. I can hear it catching. This is agony. What do I do?
me: You ask me about my day.
* Tell him about the furnace. [love 4 4]
  I told him about Shelf Nine, and how I'd cried on the stairs. I had not told anyone that. He forgot to listen to the pot.
* Explain what a peninsula is. [love 4 2]
  I began with peninsulas, and somehow got on to being lonely. He did not offer me a thing to eat. He only listened.
idris surprised jump: The soup!
He scraped, and swore, and tasted. Then he stood quite still with the spoon in his mouth, and it was Tuesday, and raining.

=== ticket
@still still0401
[place terminus dawn; music dawn]
idris smile: All these years I thought he was a bad cook who loved me. And it was one thing, not two.
It's on the menu now, as Four O'Clock Soup. The Inspector had thirds, and put it down as research.
idris blush: There is a difficulty. It cannot be made alone. Somebody must distract the chef for twenty minutes, daily.
idris blush: I have considered the whole crew. It only burns properly with you.
[still still0401; sound chime; particle sparkle]
My ticket had a splash of lentil on it. Underneath, in blue, it now said TABLE BY THE GALLEY.
